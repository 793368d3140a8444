using Engine.Logging;
using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureScreenTests : TreasureScreenFixture
{
    [Fact]
    public void The_runs_chests_become_closed_rows_in_map_order_each_as_often_as_won_and_other_items_are_left_out()
    {
        ToChestScreen((ItemID.TreasureLoot_lv_3, 2), (ItemID.Gold, 50), (ItemID.TreasureLoot_lv_1, 1));
        Assert.Equal(new[] { 3, 3, 1 }, Rows.ConvertAll(r => r.model!.lv));
        foreach (var row in Rows)
        {
            Assert.Equal(TreasureLootStatus.Closed, row.status);
            Assert.True(row.goLock!.ActiveSelf);
            Assert.Equal(row.model!.name, row.txtName!.Text);
            Assert.NotNull(row.imgIcon!.Sprite);
        }
        Host.Frame();
        Assert.True(Screen.objDesc.ActiveSelf);
        Assert.False(Screen.objGoOn.ActiveSelf);
        Assert.Equal(Treasures.GetTreasureBagCapacity(), Screen.mUICtrl_TreasureList.listData.Count);
        Assert.Equal($"0/{Treasures.GetTreasureBagCapacity()}", Text(Screen, "txtBagCount"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Next_continues_on_the_sea_map_and_forfeits_unopened_chests(int chests)
    {
        var items = chests > 0 ? new[] { (ItemID.TreasureLoot_lv_2, chests) } : Array.Empty<(ItemID, int)>();
        ToChestScreen(items);
        Host.Frame();
        Assert.Equal(chests == 0, Screen.objGoOn.ActiveSelf);
        Assert.Equal(chests > 0, Screen.objDesc.ActiveSelf);
        Press(Screen, "btnNext");
        Assert.Equal(FsmEnumStatus.SeaMap_HC, Current);
        Assert.False(Screen.IsShow());
        Assert.Equal(0, Treasures.GetTreasureInBagCount());
    }

    [Fact]
    public void A_tapped_chest_is_searched_then_its_treasure_enters_the_bag_when_the_popup_closes()
    {
        ToChestScreen((ItemID.TreasureLoot_lv_5, 2));
        var found = Treasure(t => t.lv == 7 && t.subLv == 2);
        Draws.Then(Treasures, 5, found);
        var (a, b) = (Rows[0], Rows[1]);
        Tap(a);
        Assert.Equal(0, Draws.Remaining);
        Assert.Equal(TreasureLootStatus.Opening, a.status);
        Assert.True(a.mAnim_Search!.SceneObject.ActiveSelf);
        Assert.Equal(UIItem_TreasureLoot.OpeningHint, a.txtPrice!.Text);

        Host.Frame(0.6);
        Tap(b);
        UntilOpened(a);
        // A tap during a search is dropped, not kept for later.
        Assert.Equal(TreasureLootStatus.Closed, b.status);
        Assert.False(a.mAnim_Search.SceneObject.ActiveSelf);
        Assert.True(Popup.IsShow());
        Assert.Equal(found.itemId, Assert.Single(Popup.listData).model!.id);
        Assert.Equal(0, Held(found.itemId));

        Press(Popup, "btnOK");
        Host.Frame();
        Assert.Equal(1, Held(found.itemId));
        Assert.Same(b, Assert.Single(Rows));
        var bag = Screen.mUICtrl_TreasureList.listData;
        Assert.Equal(found.itemId, bag[0].model!.itemId);
        Assert.True(bag[1].model!.isEmpty);
        Assert.Equal($"1/{Treasures.GetTreasureBagCapacity()}", Text(Screen, "txtBagCount"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(20)]
    public void A_chest_gives_a_treasure_of_at_least_its_level(int lv)
    {
        ToChestScreen(((ItemID)((int)ItemID.TreasureLoot_lv_Base + lv), 3));
        GameRandom.SeedShared(lv);
        for (var i = 0; i < 3; i++)
        {
            var row = Rows[0];
            Tap(row);
            UntilOpened(row);
            var got = Treasures.treasureDomain.GetTreasureVoByItemId(Assert.Single(Popup.listData).model!.id);
            Assert.True(got.lv >= lv, got.name + " is below level " + lv);
            Press(Popup, "btnOK");
            Host.Frame(0.5);
        }
        Assert.Empty(Rows);
        Assert.Equal(3, Treasures.GetTreasureInBagCount());
        Host.Frame();
        Assert.True(Screen.objGoOn.ActiveSelf);
        Assert.False(Screen.objDesc.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    public void A_dearer_treasure_searches_longer(int thousands, int loops)
    {
        ToChestScreen((ItemID.TreasureLoot_lv_1, 1));
        Draws.Then(Treasures, 1, Treasure(t => t.price / 1000 == thousands));
        var row = Rows[0];
        Tap(row);
        var start = Engine.Timing.Time.Clock.Time;
        UntilOpened(row);
        var took = Engine.Timing.Time.Clock.Time - start;
        var expected = loops * 1.5 + 0.3;
        Assert.InRange(took, expected - 0.02, expected + 0.05);
    }

    [Fact]
    public void An_opening_less_than_half_a_second_after_the_last_is_dropped()
    {
        ToChestScreen((ItemID.TreasureLoot_lv_1, 2));
        var (a, b) = (Rows[0], Rows[1]);
        Tap(a);
        UntilOpened(a);
        Assert.Equal(1, Openings());
        // A tap on the opened chest still counts as an opening for the limiter.
        Tap(a);
        Tap(b);
        Assert.Equal(2, Openings());
        Host.Frame(0.4);
        Assert.Equal(TreasureLootStatus.Closed, b.status);
        Host.Frame(0.1);
        Tap(b);
        Assert.Equal(3, Openings());
        Assert.Equal(TreasureLootStatus.Opening, b.status);
    }

    private int Openings() => Logs.Of(LogType.Log).Count(l => l.StartsWith("Opening treasure chest: ", StringComparison.Ordinal));

    // Rows went, but the run's chest list kept them: showing the screen again offered the opened chests anew.
    [Fact]
    public void Showing_the_screen_again_offers_only_the_chests_not_yet_settled()
    {
        ToChestScreen((ItemID.TreasureLoot_lv_1, 3));
        var before = GameCfgVo.TreasureMaxInBag;
        try
        {
            GameCfgVo.TreasureMaxInBag = 0;
            var dropped = Rows[0];
            Tap(dropped);
            UntilOpened(dropped);
            Press(Tip, "btnOK");
            GameCfgVo.TreasureMaxInBag = before;
            Host.Frame(0.5);
            var taken = Rows[0];
            Tap(taken);
            UntilOpened(taken);
            Press(Popup, "btnOK");
            Host.Frames(2);
            Assert.Equal(1, Treasures.GetTreasureInBagCount());
            Screen.Show(false);
            Screen.Show(true);
            Host.Frame();
            Assert.Single(Rows);
            Assert.Equal(TreasureLootStatus.Closed, Rows[0].status);
        }
        finally { GameCfgVo.TreasureMaxInBag = before; }
    }
}
