/*
 * Follows the chests won in a HardCore run from closed rows to treasures in the bag. Each test
 * reaches the run-end screen through ChestScreen, taps rows and closes the popup or tip that
 * follows. A chest is settled only once that dialog is closed, and openings are limited to one per
 * half second, so tests that open several chests let time pass in between. Treasures are either
 * scripted through Draws or drawn from a seed.
 */
using Engine.Logging;
using Engine.Randomness;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureScreenTests : GameFixture
{
    private readonly Screens _ui;
    private readonly ChestScreen _chest;

    public TreasureScreenTests()
    {
        _ui = new Screens(TheGame);
        _chest = new ChestScreen(new WorldFlow(_ui));
    }

    [Fact]
    public void The_runs_chests_become_closed_rows_in_map_order_each_as_often_as_won_and_other_items_are_left_out()
    {
        // Gold sits between the two chest kinds to show that it is skipped without breaking the
        // order: two level 3 chests and one level 1 chest give 3, 3, 1.
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_3, 2), (ItemID.Gold, 50), (ItemID.TreasureLoot_lv_1, 1));
        Assert.Equal(new[] { 3, 3, 1 }, _chest.Rows.ConvertAll(r => r.model!.lv));
        foreach (var row in _chest.Rows)
        {
            Assert.Equal(TreasureLootStatus.Closed, row.status);
            Assert.True(row.goLock!.ActiveSelf);
            Assert.Equal(row.model!.name, row.txtName!.Text);
            Assert.NotNull(row.imgIcon!.Sprite);
        }
        Host.Frame();
        Assert.True(_chest.Screen.objDesc.ActiveSelf);
        Assert.False(_chest.Screen.objGoOn.ActiveSelf);
        Assert.Equal(_chest.Treasures.GetTreasureBagCapacity(), _chest.Screen.mUICtrl_TreasureList.listData.Count);
        Assert.Equal($"0/{_chest.Treasures.GetTreasureBagCapacity()}", Screens.Text(_chest.Screen, "txtBagCount"));
    }

    /// <summary>
    /// With no chests the go-on sign shows at once; with two, the description stays, yet Next still
    /// leaves and nothing enters the bag.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Next_continues_on_the_sea_map_and_forfeits_unopened_chests(int chests)
    {
        var items = chests > 0 ? new[] { (ItemID.TreasureLoot_lv_2, chests) } : Array.Empty<(ItemID, int)>();
        _chest.ToChestScreen(items);
        Host.Frame();
        Assert.Equal(chests == 0, _chest.Screen.objGoOn.ActiveSelf);
        Assert.Equal(chests > 0, _chest.Screen.objDesc.ActiveSelf);
        _ui.Press(_chest.Screen, "btnNext");
        Assert.Equal(FsmEnumStatus.SeaMap_HC, Current);
        Assert.False(_chest.Screen.IsShow());
        Assert.Equal(0, _chest.Treasures.GetTreasureInBagCount());
    }

    [Fact]
    public void A_tapped_chest_is_searched_then_its_treasure_enters_the_bag_when_the_popup_closes()
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_5, 2));
        var found = _chest.Treasure(t => t.lv == 7 && t.subLv == 2);
        // Queued before the tap, because the draw is made as the search starts. With weights 10,
        // 20 and 30 among the treasures of level 5 or higher, picking the second queues a total of
        // 60 and a value of 10.
        _chest.Draws.Then(_chest.Treasures, 5, found);
        var (a, b) = (_chest.Rows[0], _chest.Rows[1]);
        _chest.Tap(a);
        // An empty queue shows that the pick ran over exactly the treasures of level 5 and up; any
        // other total would have left the scripted draw waiting.
        Assert.Equal(0, _chest.Draws.Remaining);
        Assert.Equal(TreasureLootStatus.Opening, a.status);
        Assert.True(a.mAnim_Search!.SceneObject.ActiveSelf);
        Assert.Equal(UIItem_TreasureLoot.OpeningHint, a.txtPrice!.Text);

        // More than half a second passes first, so the tap on b is refused because of the running
        // search and not by the limit between openings.
        Host.Frame(0.6);
        _chest.Tap(b);
        _chest.UntilOpened(a);
        // A tap during a search is dropped, not kept for later.
        Assert.Equal(TreasureLootStatus.Closed, b.status);
        Assert.False(a.mAnim_Search.SceneObject.ActiveSelf);
        Assert.True(_chest.Popup.IsShow());
        Assert.Equal(found.itemId, Assert.Single(_chest.Popup.listData).model!.id);
        // The popup already names the treasure, but the bag receives it only when the popup is
        // closed.
        Assert.Equal(0, _chest.Held(found.itemId));

        _ui.Press(_chest.Popup, "btnOK");
        Host.Frame();
        Assert.Equal(1, _chest.Held(found.itemId));
        Assert.Same(b, Assert.Single(_chest.Rows));
        var bag = _chest.Screen.mUICtrl_TreasureList.listData;
        Assert.Equal(found.itemId, bag[0].model!.itemId);
        Assert.True(bag[1].model!.isEmpty);
        Assert.Equal($"1/{_chest.Treasures.GetTreasureBagCapacity()}", Screens.Text(_chest.Screen, "txtBagCount"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(20)]
    public void A_chest_gives_a_treasure_of_at_least_its_level(int lv)
    {
        // Chest ids lie in level order above the base id, so base plus 12 is the level 12 chest.
        _chest.ToChestScreen(((ItemID)((int)ItemID.TreasureLoot_lv_Base + lv), 3));
        GameRandom.SeedShared(lv);
        for (var i = 0; i < 3; i++)
        {
            // The row is fetched anew each round, since a settled chest leaves the list and the
            // next one moves to index 0.
            var row = _chest.Rows[0];
            _chest.Tap(row);
            _chest.UntilOpened(row);
            var got = _chest.Treasures.treasureDomain.GetTreasureVoByItemId(Assert.Single(_chest.Popup.listData).model!.id);
            Assert.True(got.lv >= lv, got.name + " is below level " + lv);
            _ui.Press(_chest.Popup, "btnOK");
            // Half a second has to pass here, or the limiter would drop the next tap and
            // UntilOpened would run out of time.
            Host.Frame(0.5);
        }
        Assert.Empty(_chest.Rows);
        Assert.Equal(3, _chest.Treasures.GetTreasureInBagCount());
        Host.Frame();
        Assert.True(_chest.Screen.objGoOn.ActiveSelf);
        Assert.False(_chest.Screen.objDesc.ActiveSelf);
    }

    /// <summary>
    /// The price is divided as a whole number, so 0 covers prices up to 999 and still takes one
    /// loop, while 4 covers 4000 to 4999 and takes four. The expected times are 1.8, 6.3 and 12.3
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    public void A_dearer_treasure_searches_longer(int thousands, int loops)
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_1, 1));
        _chest.Draws.Then(_chest.Treasures, 1, _chest.Treasure(t => t.price / 1000 == thousands));
        var row = _chest.Rows[0];
        _chest.Tap(row);
        // The clock is read after the tap was handled, so the measured time may fall slightly
        // short; the 0.02 below the expected value allows for it.
        var start = Engine.Timing.Time.Clock.Time;
        _chest.UntilOpened(row);
        var took = Engine.Timing.Time.Clock.Time - start;
        var expected = loops * 1.5 + 0.3;
        Assert.InRange(took, expected - 0.02, expected + 0.05);
    }

    [Fact]
    public void An_opening_less_than_half_a_second_after_the_last_is_dropped()
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_1, 2));
        var (a, b) = (_chest.Rows[0], _chest.Rows[1]);
        _chest.Tap(a);
        _chest.UntilOpened(a);
        Assert.Equal(1, Openings());
        // A tap on the opened chest still counts as an opening for the limiter.
        _chest.Tap(a);
        _chest.Tap(b);
        Assert.Equal(2, Openings());
        // The dropped tap must not be played later, so b is still closed after 0.4 seconds. The
        // next 0.1 completes the half second, and a new tap is needed to open it.
        Host.Frame(0.4);
        Assert.Equal(TreasureLootStatus.Closed, b.status);
        Host.Frame(0.1);
        _chest.Tap(b);
        Assert.Equal(3, Openings());
        Assert.Equal(TreasureLootStatus.Opening, b.status);
    }

    /// <summary>
    /// Counts openings by their log line, so rewording the start of that message breaks the limiter
    /// test.
    /// </summary>
    private int Openings() => Logs.Of(LogType.Log).Count(l => l.StartsWith("Opening treasure chest: ", StringComparison.Ordinal));

    // _chest.Rows went, but the run's chest list kept them: showing the screen again offered the opened chests anew.
    [Fact]
    public void Showing_the_screen_again_offers_only_the_chests_not_yet_settled()
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_1, 3));
        // The bag limit is static and shared with other tests, so it is put back in the finally
        // block even when a check fails.
        var before = GameCfgVo.TreasureMaxInBag;
        try
        {
            // With no room in the bag, the found treasure is refused and the tip appears instead
            // of the item popup. Confirming the tip settles the chest with nothing gained.
            GameCfgVo.TreasureMaxInBag = 0;
            var dropped = _chest.Rows[0];
            _chest.Tap(dropped);
            _chest.UntilOpened(dropped);
            _ui.Press(_chest.Tip, "btnOK");
            GameCfgVo.TreasureMaxInBag = before;
            Host.Frame(0.5);
            var taken = _chest.Rows[0];
            _chest.Tap(taken);
            _chest.UntilOpened(taken);
            _ui.Press(_chest.Popup, "btnOK");
            Host.Frames(2);
            Assert.Equal(1, _chest.Treasures.GetTreasureInBagCount());
            // Hiding and showing rebuilds the rows from the run's chests. Of three, one was
            // dropped and one taken, so a single closed chest may remain.
            _chest.Screen.Show(false);
            _chest.Screen.Show(true);
            Host.Frame();
            Assert.Single(_chest.Rows);
            Assert.Equal(TreasureLootStatus.Closed, _chest.Rows[0].status);
        }
        finally { GameCfgVo.TreasureMaxInBag = before; }
    }
}
