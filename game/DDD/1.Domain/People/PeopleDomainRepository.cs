/*
 * Holds the account's PeopleVo records, shared by all its worlds.
 */
using TavrixFrameworkV3;

namespace Game;

public class PeopleDomainRepository : IRepository<PeopleVo>
{
    public override string GetDBKey() => "PeopleDomainRepository";
}
