/*
 * Checks how the domains react to configuration tables without data rows. Each test installs its
 * tables through UseTables and then calls LoadCfg on a new domain, expecting either one exact
 * ArgumentException message or empty collections.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>Tables that hold only their header: an error for every reader except the two lists that may be empty.</summary>
public class DomainTablesTests : WorldDataTestBase
{
    private const string NoRows = "CSV must have at least a header and one data row.";

    /// <summary>
    /// Maps a table name, as SetCfgByName takes it, to a factory for the domain that reads it.
    /// Factories delay creation until the test has installed its table. A new domain with a
    /// required table gets covered by adding an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<IDomain>> Readers = new()
    {
        ["cloudWorkerCfg"] = () => new CloudWorkerDomain(),
        ["eiqCfg"] = () => new EiqDomain(),
        ["goodsCfg"] = () => new GoodsDomain(),
        ["itemLevelCfg"] = () => new ItemInfoDomain(),
        ["loot"] = () => new LootDomain(),
        ["model"] = () => new ModelDomain(),
        ["peopleCfg"] = () => new PeopleDomain(),
        ["shipCfg"] = () => new MyShipDomain(),
        ["shipStore"] = () => new ShipCapacityDomain(),
        ["treasureCfg"] = () => new TreasureDomain(),
        ["treasureLootCfg"] = () => new TreasureLootDomain(),
        ["trueinfo"] = () => new TrueIdxDomain(),
        ["updateCfg"] = () => new UpdateDomain(),
    };

    public static TheoryData<string> RequiredTables() => new(Readers.Keys);

    [Theory]
    [MemberData(nameof(RequiredTables))]
    public void A_header_alone_is_refused(string table)
    {
        // The blank line after the header must not count as a data row.
        UseTables(c => c.SetCfgByName(table, "id,name\r\n\r\n"));

        var e = Assert.Throws<ArgumentException>(() => Readers[table]().LoadCfg());
        Assert.Equal(NoRows, e.Message);
    }

    [Fact]
    public void The_story_chains_are_required_even_though_the_pages_may_be_missing()
    {
        // Both tables are empty here, but the error comes from trueinfo: the next test loads with
        // an equally empty shipStory once trueinfo has a row.
        UseTables(c => { c.trueinfo = "id,trueName,sort\n"; c.shipStory = "trueId,title,talk,sort,storyId\n"; });
        Assert.Equal(NoRows, Assert.Throws<ArgumentException>(() => new StoryDomain().LoadCfg()).Message);
    }

    [Fact]
    public void The_more_games_list_and_the_story_pages_may_be_empty()
    {
        UseTables(c =>
        {
            c.moreGame = "id,appId,appName,appDesc,iconResPath,appUrl\n";
            c.trueinfo = "id,trueName,sort\nA,甲链,1\n";
            c.shipStory = "trueId,title,talk,sort,storyId\n";
        });
        var more = new MoreGameDomain();
        var story = new StoryDomain();

        more.LoadCfg();
        story.LoadCfg();

        Assert.Empty(more.dataList);
        Assert.Empty(story.storyIndex);
        // The chain is loaded even though no page refers to it.
        Assert.Single(story.trueIdxData);
    }
}
