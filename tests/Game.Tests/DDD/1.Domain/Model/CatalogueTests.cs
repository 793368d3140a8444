/*
 * Covers several small catalogues that are read from tables, together with the world records for
 * workers and the boss. The services get their domains assigned by hand, so each test must load
 * those domains before asking the service. Worker and boss domains are instead reached by the
 * static IDomain calls and have to be created before the slot is set. Deleting a world is checked
 * across several domains at once, because any of them could write it back.
 */
using Engine.Rendering;
using Engine.Resources;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>Modules, cloud workers, the boss record and the more-games list.</summary>
public class CatalogueTests : WorldDataTestBase
{
    private const string ModelHeader = "id,name,desc,itemID,iconResPath,sort,perfab,price,isShow,layer,unlockPrice\n";

    [Fact]
    public void Modules_are_listed_by_sort_and_priced_by_their_goods()
    {
        UseTables(c =>
        {
            // The rows stand out of sort order, and M3 is listed although its isShow is False.
            c.model = ModelHeader + "M5,a,d,101,i,5,p,2,True,,0\nM1,b,d,100,i,1,p,2,True,Obstacles,0\nM3,c,d,102,i,3,p,3,False,,0\n";
            c.goodsCfg = "id,name,desc,item,price,Weighted,type\nG1,a,d,fk_jiasu,30,1,FK\n";
        });
        var service = new ModelService { modelDomain = new ModelDomain(), goodsDomain = new GoodsDomain() };
        service.modelDomain.Init();
        service.goodsDomain.LoadCfg();

        Assert.Equal(new[] { "M1", "M3", "M5" }, service.GetList().Select(m => m.id));
        Assert.Equal("Obstacles", service.GetModelInfo("M1").layer);
        Assert.Throws<KeyNotFoundException>(() => service.GetModelInfo("M9"));
        // The owned count is found through the module's itemID in the account save: M5 has item
        // 101, so it reports 4.
        Save.AddItem(101, 4);
        Assert.Equal(4, service.GetHasCount("M5"));
        // The price is that of the goods row for the item, 30, and not the price column of the
        // module table.
        Assert.Equal(30, service.GetGoodPrice(ItemID.fk_jiasu));
        Assert.Throws<KeyNotFoundException>(() => service.GetGoodPrice(ItemID.fk_fantan));
    }

    [Fact]
    public void A_repeated_module_id_fails_the_load()
    {
        UseTables(c => c.model = ModelHeader + "M1,a,d,1,i,1,p,1,True,,0\nM1,b,d,1,i,2,p,1,True,,0\n");
        // The goods table logs a repeated id and keeps the first row, but here the repeat stops
        // the whole load.
        Assert.Throws<ArgumentException>(() => new ModelDomain().LoadCfg());
    }

    [Fact]
    public void Cloud_workers_come_from_the_world_and_views_copy_the_row()
    {
        UseShippedTables();
        var d = new CloudWorkerDomain();
        IDomain.SetSlotAndInit("s1");
        Assert.Empty(d.GetWorkHad());
        var row = d.GetAllCfg()[0];
        var view = new CloudWorkerTO(row);
        // The row supplies the first five values only; ownership, level and costs keep the view's
        // own starting values.
        Assert.Equal((row.id, row.name, row.prefab, row.icon, row.desc, false, 1, 0, 0, 0),
            (view.id, view.name, view.prefab, view.icon, view.desc, view.has, view.lv, view.maxLv, view.baseCost, view.costPerLv));

        // The record is stored before s2 is opened so that the load finds it. It has no lv, which
        // must then read as 1 and not 0.
        Save.SetSlot("s2", CloudWorkerDomainRepository.DB_KEY, new Dictionary<string, object>
        {
            [row.id] = new { id = row.id, onOff = true },
        });
        IDomain.SetSlotAndInit("s2");
        var had = d.GetWorkHad().Single();
        Assert.Equal((row.id, 1, true), (had.id, had.lv, had.onOff));
    }

    [Fact]
    public void The_boss_record_is_made_on_first_use_and_collects_score()
    {
        var d = new BossDomain();
        IDomain.SetSlotAndInit("s1");
        var boss = d.TryGetCurrBossInfo();
        Assert.Equal((100, 1, 0), (boss.needScore, boss.hp, boss.currScore));
        d.TakeScore(30);
        d.TakeScore(30);
        Assert.Equal(60, d.TryGetCurrBossInfo().currScore);
        // Repeated lookups and scores all went to one record, so 30 + 30 gives 60 in a single
        // entry.
        Assert.Single(d.repository!.db);
    }

    // A deleted world must stay deleted: the next save may not write its records back.
    [Fact]
    public void A_deleted_world_is_not_written_back_by_the_next_save()
    {
        UseShippedTables();
        var goods = new GoodsDomain();
        var boss = new BossDomain();
        // The instance is not used by name, but once created it takes part in the static save and
        // removal calls like the other two.
        _ = new CloudWorkerDomain();
        IDomain.SetSlotAndInit("s1");
        goods.RefreshGoods2New();
        boss.TakeScore(5);
        IDomain.SaveAll();
        Assert.True(Save.HasSlot("s1"));

        IDomain.RemoveSlotId("s1");
        // The domains held records of s1 a moment ago; a save that still used that slot id would
        // bring the world back.
        IDomain.SaveAll();
        Assert.False(Save.HasSlot("s1"));
    }

    [Fact]
    public void More_games_are_listed_in_table_order_and_an_empty_table_lists_none()
    {
        UseTables(c => c.moreGame = "id,appId,appName,appDesc,iconResPath,appUrl\nB,b.app,乙,dB,T/MoreGame/B,u\nA,a.app,甲,dA,T/MoreGame/A,\n");
        var icon = new Sprite(new Texture(2, 2));
        // The loader knows just one path, so the second game shows that a missing icon gives null
        // and does not fail the list.
        ResourceHub.Loader = new OneSprite("T/MoreGame/B", icon);
        var service = new MoreGameService { moreGameDomain = new MoreGameDomain() };
        service.moreGameDomain.Init();
        var list = service.GetMoreGameList();
        Assert.Equal(new[] { ("b.app", "乙", "dB", "u"), ("a.app", "甲", "dA", "") },
            list.Select(g => (g.appId, g.appName, g.appDesc, g.appUrl)));
        Assert.Same(icon, list[0].icon);
        Assert.Null(list[1].icon);

        UseTables(c => c.moreGame = "id,appId,appName,appDesc,iconResPath,appUrl\n");
        // A second Init has to replace the earlier entries, otherwise the two games from above
        // would still be listed.
        service.moreGameDomain.Init();
        Assert.Empty(service.GetMoreGameList());
    }

    private sealed class OneSprite(string path, Sprite sprite) : IResourceLoader
    {
        public string? LoadText(string p) => null;

        public T? Load<T>(string p) where T : class => p == path ? sprite as T : null;
    }
}
