/*
 * Checks what happens when a chest yields a treasure and the bag has no room: a find worth at
 * least the cheapest held one replaces it, and a cheaper one is dropped. Each test goes to the
 * chest screen with chests in hand, fills a bag of a small capacity with Bag, and calls OpenOne to
 * open a chest with a chosen result. The outcome then passes through the message dialog and the
 * treasure pop-up, whose OK buttons must be pressed in that order for a replacement. Capacity is a
 * static setting, so it is recorded on construction and restored in Dispose.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureBagFullTests : GameFixture
{
    private readonly Screens _ui;
    private readonly ChestScreen _chest;

    public TreasureBagFullTests()
    {
        _ui = new Screens(TheGame);
        _chest = new ChestScreen(new WorldFlow(_ui));
    }

    /// <summary>
    /// A field initialiser runs before the constructor body, so this holds the value from before
    /// the test changes it.
    /// </summary>
    private readonly int _capacityBefore = GameCfgVo.TreasureMaxInBag;

    /// <summary>
    /// Runs after failed tests too, so a small bag does not leak into the next test.
    /// </summary>
    public override void Dispose()
    {
        GameCfgVo.TreasureMaxInBag = _capacityBefore;
        base.Dispose();
    }

    /// <summary>A bag of <paramref name="capacity"/> holding <paramref name="held"/> copies of <paramref name="cheapest"/>.</summary>
    private void Bag(int capacity, TreasureTO cheapest, int held)
    {
        GameCfgVo.TreasureMaxInBag = capacity;
        if (held > 0) _chest.Treasures.AddTreasure(cheapest.itemId, held);
        // Makes sure the capacity the service reports is exactly the one set, since the cases
        // below count on single places.
        Assert.Equal(capacity, _chest.Treasures.GetTreasureBagCapacity());
    }

    private UIItem_TreasureLoot OpenOne(TreasureTO found)
    {
        // The draw has to be arranged before the tap, which starts the opening. A closed chest
        // must still be on the screen.
        _chest.Draws.Then(_chest.Treasures, 1, found);
        var row = _chest.Rows.Find(r => r.status == TreasureLootStatus.Closed)!;
        _chest.Tap(row);
        _chest.UntilOpened(row);
        return row;
    }

    /// <summary>
    /// The case 0 uses the cheapest treasure itself: an equal price is enough for a replacement.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_treasure_worth_at_least_the_cheapest_replaces_one_of_it_after_the_dialog(int dearer)
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_1, 1));
        var cheapest = _chest.Treasure(t => t.lv == 3 && t.subLv == 1);
        Bag(2, cheapest, 2);
        var found = dearer == 1 ? _chest.Treasure(t => t.price > cheapest.price) : cheapest;
        OpenOne(found);
        Assert.True(_chest.Tip.IsShow());
        Assert.Equal(UICtrl_TreasureFishingGeted.BagFullTitle, Screens.Text(_chest.Tip, "txtTitle"));
        Assert.Equal(UICtrl_TreasureFishingGeted.ReplaceText, Screens.Text(_chest.Tip, "txtContent"));
        // Until OK is pressed nothing moves: the pop-up stays hidden and both old copies remain.
        Assert.False(_chest.Popup.IsShow());
        Assert.Equal(2, _chest.Held(cheapest.itemId));

        _ui.Press(_chest.Tip, "btnOK");
        Assert.Equal(1, _chest.Held(cheapest.itemId));
        Assert.True(_chest.Popup.IsShow());
        _ui.Press(_chest.Popup, "btnOK");
        Host.Frame();
        Assert.Equal(2, _chest.Treasures.GetTreasureInBagCount());
        // For an equal find one copy goes and one comes, so 2 - 1 + 1 = 2; a dearer find is held
        // once beside the remaining cheap one.
        Assert.Equal(found.itemId == cheapest.itemId ? 2 : 1, _chest.Held(found.itemId));
        Assert.Empty(_chest.Rows);
    }

    /// <summary>
    /// A full bag of 2 and a bag with capacity 0 both refuse the find, but with different texts;
    /// with 0 there is nothing to compare it with.
    /// </summary>
    [Theory]
    [InlineData(2, UICtrl_TreasureFishingGeted.DiscardFormat)]
    [InlineData(0, UICtrl_TreasureFishingGeted.NoRoomFormat)]
    public void A_treasure_the_full_bag_cannot_take_is_dropped_with_a_dialog_saying_so(int capacity, string format)
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_1, 1));
        var cheapest = _chest.Treasure(t => t.lv == 3 && t.subLv == 1);
        Bag(capacity, cheapest, capacity);
        var found = _chest.Treasure(t => t.price < cheapest.price);
        OpenOne(found);
        Assert.Empty(_chest.Rows);
        Assert.True(_chest.Tip.IsShow());
        Assert.Equal(UICtrl_TreasureFishingGeted.BagFullTitle, Screens.Text(_chest.Tip, "txtTitle"));
        Assert.Equal(string.Format(format, found.name, found.price), Screens.Text(_chest.Tip, "txtContent"));
        Assert.False(_chest.Popup.IsShow());

        _ui.Press(_chest.Tip, "btnOK");
        Host.Frames(3);
        Assert.False(_chest.Popup.IsShow());
        Assert.Equal(capacity, _chest.Treasures.GetTreasureInBagCount());
        Assert.Equal(0, _chest.Held(found.itemId));
        // Dropping a treasure must also end the opening state, not just clear the row.
        Assert.False(_chest.Chests.opening);
    }

    // The bag's room was counted before the first treasure left its pop-up, so the second chest overfilled it.
    [Fact]
    public void Two_chests_opened_back_to_back_never_overfill_the_bag()
    {
        _chest.ToChestScreen((ItemID.TreasureLoot_lv_1, 2));
        var cheapest = _chest.Treasure(t => t.lv == 1 && t.subLv == 1);
        // One of two places is taken. The first find claims the last place while its pop-up is
        // still open, so the second must already see a full bag: 1 held + 1 pending = 2.
        Bag(2, cheapest, 1);
        var first = _chest.Treasure(t => t.lv == 4 && t.subLv == 1);
        var second = _chest.Treasure(t => t.lv == 5 && t.subLv == 1);
        OpenOne(first);
        Assert.True(_chest.Popup.IsShow());
        OpenOne(second);
        Assert.True(_chest.Tip.IsShow());
        Assert.Equal(UICtrl_TreasureFishingGeted.ReplaceText, Screens.Text(_chest.Tip, "txtContent"));
        _ui.Press(_chest.Tip, "btnOK");
        // The pop-up is confirmed twice, with frames in between, once for each find; the bag then
        // holds 1 - 1 + 1 + 1 = 2.
        _ui.Press(_chest.Popup, "btnOK");
        Host.Frames(2);
        _ui.Press(_chest.Popup, "btnOK");
        Host.Frames(2);
        Assert.Equal(2, _chest.Treasures.GetTreasureInBagCount());
        Assert.Equal(0, _chest.Held(cheapest.itemId));
        Assert.Equal(1, _chest.Held(first.itemId));
        Assert.Equal(1, _chest.Held(second.itemId));
        Assert.Equal(0, _chest.Chests.pendingTreasures);
        Assert.Empty(_chest.Rows);
    }
}
