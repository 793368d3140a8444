/*
 * Runs the shipped tables through the treasure and story services at full length, where the other
 * tests use small fixtures. Seeded random sources make each run repeatable, and the assertions
 * check rules that hold for any draw.
 */
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>The shipped tables load into the treasure, story, crafting and catalogue domains and serve every level.</summary>
public class ShippedTablesTests : WorldDataTestBase
{
    [Fact]
    public void Every_chest_level_has_a_chest_and_a_drawable_treasure()
    {
        UseShippedTables();
        var service = new TreasureSevice { treasureDomain = new TreasureDomain(), treasureLootDomain = new TreasureLootDomain() };
        // Binding the slot is what loads the two treasure domains, since InitAll is not called
        // here.
        IDomain.SetSlotAndInit("HC_Only");
        GameRandom.SeedShared(3);
        for (int lv = 1; lv <= GameCfgVo.TreasureLootMaxLv; lv++)
        {
            var chest = service.GetTreasureLoot(lv);
            Assert.Equal(lv * GameCfgVo.TreasureMaxHpPerLv, chest.maxHp);
            // Going from level to item and back must reach the same chest, which fails if two
            // levels share an item.
            Assert.Equal(chest.id, service.GetTreasureLootByItemID(chest.itemId).id);
            Assert.True(service.IsTreasureLoot(chest.itemId));
            Assert.InRange(service.GetTopTreasureRate(lv), 0.0001f, 1f);
            for (int i = 0; i < 20; i++)
            {
                var t = service.GetRandomTreasureByLv(lv);
                // A draw covers the asked level and those above it, so the result may be higher
                // but not lower.
                Assert.True(t.lv >= lv && service.IsTreasure(t.itemId) && t.price > 0);
            }
        }
    }

    [Fact]
    public void Every_story_page_can_be_drawn_and_read_through_to_the_end()
    {
        UseShippedTables();
        var service = new StoryService { storyDomain = new StoryDomain(), trueIdxDomain = new TrueIdxDomain() };
        var loot = new LootDomain();
        var models = new ModelDomain();
        var more = new MoreGameDomain();
        IDomain.InitAll();
        GameRandom.SeedShared(5);
        int pages = service.GetAllHeroStorys().Count;
        Assert.True(pages > 0);
        // Each take uses up one page, so as many takes as pages must leave nothing to draw.
        for (int i = 0; i < pages; i++)
            service.TakeStoryFromMsgInBottle(service.TryGetRanMsgInBottle()!);
        Assert.Null(service.TryGetRanMsgInBottle());

        Assert.NotEmpty(loot.GetAllRecipes());
        Assert.NotEmpty(models.GetList());
        Assert.NotEmpty(more.dataList);
    }
}
