using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureBagFullTests : TreasureScreenFixture
{
    private readonly int _capacityBefore = GameCfgVo.TreasureMaxInBag;

    public override void Dispose()
    {
        GameCfgVo.TreasureMaxInBag = _capacityBefore;
        base.Dispose();
    }

    /// <summary>A bag of <paramref name="capacity"/> holding <paramref name="held"/> copies of <paramref name="cheapest"/>.</summary>
    private void Bag(int capacity, TreasureTO cheapest, int held)
    {
        GameCfgVo.TreasureMaxInBag = capacity;
        if (held > 0) Treasures.AddTreasure(cheapest.itemId, held);
        Assert.Equal(capacity, Treasures.GetTreasureBagCapacity());
    }

    private UIItem_TreasureLoot OpenOne(TreasureTO found)
    {
        Draws.Then(Treasures, 1, found);
        var row = Rows.Find(r => r.status == TreasureLootStatus.Closed)!;
        Tap(row);
        UntilOpened(row);
        return row;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_treasure_worth_at_least_the_cheapest_replaces_one_of_it_after_the_dialog(int dearer)
    {
        ToChestScreen((ItemID.TreasureLoot_lv_1, 1));
        var cheapest = Treasure(t => t.lv == 3 && t.subLv == 1);
        Bag(2, cheapest, 2);
        var found = dearer == 1 ? Treasure(t => t.price > cheapest.price) : cheapest;
        OpenOne(found);
        Assert.True(Tip.IsShow());
        Assert.Equal(UICtrl_TreasureFishingGeted.BagFullTitle, Text(Tip, "txtTitle"));
        Assert.Equal(UICtrl_TreasureFishingGeted.ReplaceText, Text(Tip, "txtContent"));
        Assert.False(Popup.IsShow());
        Assert.Equal(2, Held(cheapest.itemId));

        Press(Tip, "btnOK");
        Assert.Equal(1, Held(cheapest.itemId));
        Assert.True(Popup.IsShow());
        Press(Popup, "btnOK");
        Host.Frame();
        Assert.Equal(2, Treasures.GetTreasureInBagCount());
        Assert.Equal(found.itemId == cheapest.itemId ? 2 : 1, Held(found.itemId));
        Assert.Empty(Rows);
    }

    [Theory]
    [InlineData(2, UICtrl_TreasureFishingGeted.DiscardFormat)]
    [InlineData(0, UICtrl_TreasureFishingGeted.NoRoomFormat)]
    public void A_treasure_the_full_bag_cannot_take_is_dropped_with_a_dialog_saying_so(int capacity, string format)
    {
        ToChestScreen((ItemID.TreasureLoot_lv_1, 1));
        var cheapest = Treasure(t => t.lv == 3 && t.subLv == 1);
        Bag(capacity, cheapest, capacity);
        var found = Treasure(t => t.price < cheapest.price);
        OpenOne(found);
        Assert.Empty(Rows);
        Assert.True(Tip.IsShow());
        Assert.Equal(UICtrl_TreasureFishingGeted.BagFullTitle, Text(Tip, "txtTitle"));
        Assert.Equal(string.Format(format, found.name, found.price), Text(Tip, "txtContent"));
        Assert.False(Popup.IsShow());

        Press(Tip, "btnOK");
        Host.Frames(3);
        Assert.False(Popup.IsShow());
        Assert.Equal(capacity, Treasures.GetTreasureInBagCount());
        Assert.Equal(0, Held(found.itemId));
        Assert.False(Chests.opening);
    }

    // The bag's room was counted before the first treasure left its pop-up, so the second chest overfilled it.
    [Fact]
    public void Two_chests_opened_back_to_back_never_overfill_the_bag()
    {
        ToChestScreen((ItemID.TreasureLoot_lv_1, 2));
        var cheapest = Treasure(t => t.lv == 1 && t.subLv == 1);
        Bag(2, cheapest, 1);
        var first = Treasure(t => t.lv == 4 && t.subLv == 1);
        var second = Treasure(t => t.lv == 5 && t.subLv == 1);
        OpenOne(first);
        Assert.True(Popup.IsShow());
        OpenOne(second);
        Assert.True(Tip.IsShow());
        Assert.Equal(UICtrl_TreasureFishingGeted.ReplaceText, Text(Tip, "txtContent"));
        Press(Tip, "btnOK");
        Press(Popup, "btnOK");
        Host.Frames(2);
        Press(Popup, "btnOK");
        Host.Frames(2);
        Assert.Equal(2, Treasures.GetTreasureInBagCount());
        Assert.Equal(0, Held(cheapest.itemId));
        Assert.Equal(1, Held(first.itemId));
        Assert.Equal(1, Held(second.itemId));
        Assert.Equal(0, Chests.pendingTreasures);
        Assert.Empty(Rows);
    }
}
