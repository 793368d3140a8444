/*
 * Holds the account-wide GameSlotVo records, with no slot id to bind.
 */
using TavrixFrameworkV3;

namespace Game;

public class GameSlotRepository : IRepository<GameSlotVo>
{
    public override string GetDBKey() => "GameSlotRepository";
}
