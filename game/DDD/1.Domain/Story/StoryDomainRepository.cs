using TavrixFrameworkV3;

namespace Game;

/// <summary>The account's finished story pages; a page without a record is unread.</summary>
public class StoryDomainRepository : IRepository<StoryVo>
{
    public const string DB_KEY = "StoryDomainRepository";

    public override string GetDBKey() => DB_KEY;
}
