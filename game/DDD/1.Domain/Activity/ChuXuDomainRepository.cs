using TavrixFrameworkV3;

namespace Game;

/// <summary>The account's piggy bank; at most one record, always read as the first.</summary>
public class ChuXuDomainRepository : IRepository<ChuXuVo>
{
    public const string DB_KEY = "ChuXuDomainRepository";

    public override string GetDBKey() => DB_KEY;
}
