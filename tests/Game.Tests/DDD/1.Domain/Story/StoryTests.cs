/*
 * Tests how bottle messages are drawn, marked as read and listed. StoryService joins StoryDomain,
 * which holds the pages and read flags, with TrueIdxDomain, which holds the chain titles. A draw
 * gathers the first unread page of each chain and lets one random number choose among them; taking
 * that page moves its chain on to the next. Scripted random numbers make the choice predictable.
 */
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>Bottle-message stories: each chain read in order, chains interleaved at random.</summary>
public class StoryTests : WorldDataTestBase
{
    /// <summary>
    /// Chains and pages are both listed out of order, so the tests can tell sorting by the sort
    /// column from plain row order.
    /// </summary>
    private const string Chains = "id,trueName,sort\nB,乙链,2\nA,甲链,1\n";
    private const string StoryHeader = "trueId,title,talk,sort,storyId\n";
    private const string Pages = StoryHeader +
        "A,甲二,二,2,A2\n" +
        "B,乙一,五,5,B5\n" +
        "A,甲一,一,1,A1\n";

    private readonly StoryService _service;
    private readonly ScriptedRandomSource _random = new();

    public StoryTests()
    {
        _service = new StoryService { storyDomain = new StoryDomain(), trueIdxDomain = new TrueIdxDomain() };
        GameRandom.UseShared(_random);
        Use(Pages);
    }

    /// <summary>
    /// InitAll reloads the domains that already exist, so this must run after they are constructed.
    /// Tests call it again to swap the page table.
    /// </summary>
    private static void Use(string pages)
    {
        UseTables(c => { c.trueinfo = Chains; c.shipStory = pages; });
        IDomain.InitAll();
    }

    [Fact]
    public void Each_chain_offers_its_first_unread_page_and_the_draw_picks_among_chains()
    {
        // Index 0 picks chain A and index 1 picks chain B. A1 is not taken between the draws, so
        // drawing alone does not mark a page as read.
        _random.Ints(0, 1);
        var first = _service.TryGetRanMsgInBottle()!;
        Assert.Equal(("A", "甲链", "A1", "甲一", "一"), (first.trueId, first.trueTitle, first.storyId, first.storyTitle, first.content));
        Assert.Equal("B5", _service.TryGetRanMsgInBottle()!.storyId);

        Assert.Same(first, _service.TakeStoryFromMsgInBottle(first));
        Assert.True(_service.IsStoryRevealed("A1"));
        _random.Ints(0);
        Assert.Equal("A2", _service.TryGetRanMsgInBottle()!.storyId);
    }

    [Fact]
    public void A_later_page_is_offered_only_after_the_earlier_ones_and_all_read_gives_none()
    {
        // Reading A2 out of turn does not skip A1, because the chain offers its lowest unread page
        // and not the one after the last read.
        _service.storyDomain.TakeStoryById("A2");
        _random.Ints(0);
        Assert.Equal("A1", _service.TryGetRanMsgInBottle()!.storyId);

        _service.storyDomain.TakeStoryById("A1");
        // Chain A is finished and drops out of the candidates, so index 0 now means chain B.
        _random.Ints(0);
        Assert.Equal("B5", _service.TryGetRanMsgInBottle()!.storyId);

        _service.storyDomain.TakeStoryById("B5");
        _service.storyDomain.TakeStoryById("B5");
        Assert.Null(_service.TryGetRanMsgInBottle());
        // Both scripted numbers were used, so a draw consults the random source even when only one
        // chain is left.
        Assert.Equal(0, _random.RemainingInts);
        // Taking B5 twice leaves one record, which gives three for A1, A2 and B5.
        Assert.Equal(3, _service.storyDomain.repository!.db.Count);
    }

    [Fact]
    public void Finished_flags_are_kept_for_the_account()
    {
        _service.storyDomain.TakeStoryById("B5");
        IDomain.SaveAll();
        Assert.Contains("\"isFinish\":true", SlotText(IRepository<StoryVo>.MainSlot, StoryDomainRepository.DB_KEY));
        // A fresh domain finds the flags through Init alone, with no world bound, because they are
        // stored in the main slot.
        var again = new StoryDomain();
        again.Init();
        Assert.True(again.IsStoryRevealed("B5"));
        Assert.False(again.IsStoryRevealed("A1"));
    }

    [Fact]
    public void Lists_are_ordered_by_sort_across_chains()
    {
        Assert.Equal(new[] { "A1", "A2", "B5" }, _service.GetAllHeroStorys().Select(p => p.storyId));
        Assert.Equal(new[] { "A", "B" }, _service.GetTrueIdxData().Select(c => c.id));
        Assert.Equal(new[] { "A", "B" }, _service.storyDomain.story.Keys);
    }

    [Fact]
    public void An_empty_story_table_offers_nothing()
    {
        Use(StoryHeader);
        Assert.Null(_service.TryGetRanMsgInBottle());
        Assert.Null(_service.storyDomain.GetInfo("A1"));
        Assert.Empty(_service.GetAllHeroStorys());
    }

    [Fact]
    public void Table_faults_fail_loudly()
    {
        // A page whose chain has no index row loads without error and fails only when it is drawn,
        // where the title is looked up.
        Use(StoryHeader + "Z,无链,x,1,Z1\n");
        _random.Ints(0);
        Assert.Equal("Story ID not found: Z", Assert.Throws<KeyNotFoundException>(() => _service.TryGetRanMsgInBottle()).Message);

        // A story id must be unique across all chains, not just within one. S appears in both A
        // and B, so the load throws.
        UseTables(c => { c.trueinfo = Chains; c.shipStory = StoryHeader + "A,a,x,1,S\nB,b,y,2,S\n"; });
        Assert.Throws<ArgumentException>(() => new StoryDomain().LoadCfg());
    }
}
