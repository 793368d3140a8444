/*
 * Checks the treasure bag opened from the hard-core sea map: one cell per treasure, cheapest
 * first, followed by empty slots and a total price. The test fills the bag from the handbook and
 * adjusts the static capacity, then Check opens the panel and compares it with a list built from
 * the same counts.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureBagTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public TreasureBagTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// The first case gives a base capacity of 20: 4 held + 16 empty. With 22 held, or with
    /// capacity cut to 0, the treasures are still listed and no empty slot is added.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1 }, 0, 4, 16)]
    [InlineData(new[] { 12, 10 }, 0, 22, 0)]
    [InlineData(new[] { 3 }, -20, 3, 0)]
    [InlineData(new int[0], -20, 0, 0)]
    public void The_bag_lists_one_cell_per_treasure_cheapest_first_then_empty_slots_up_to_its_capacity(int[] counts, int extra, int held, int empty)
    {
        _flow.ToSeaMap(hardCore: true);
        var t = Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        // Dearest first, so counts[0] belongs to the dearest kind and a bag that kept the order of
        // adding would fail.
        book.Sort((a, b) => b.price.CompareTo(a.price));
        for (var i = 0; i < counts.Length; i++) t.AddTreasure(book[i].itemId, counts[i]);
        var before = GameCfgVo.TreasureMaxInBag;
        // Changed before Check opens the panel, and restored in finally because the setting is
        // static.
        GameCfgVo.TreasureMaxInBag += extra;
        try { Check(counts, held, empty, t, book); }
        finally { GameCfgVo.TreasureMaxInBag = before; }
    }

    private void Check(int[] counts, int held, int empty, TreasureSevice t, List<TreasureTO> book)
    {
        _ui.Press(_ui.Panel<UICtrl_SeaMap_HC>(), "btnOpenTreasureBag");
        Host.Frames(2);
        var bag = _ui.Panel<UICtrl_TreasureBag>();
        Assert.True(bag.IsShow());
        var rows = bag.mUICtrl_TreasureList.listData;
        Assert.Equal(held + empty, rows.Count);
        var prices = new List<string>();
        for (var i = 0; i < held; i++)
        {
            Assert.False(rows[i].model!.isEmpty);
            Assert.True(rows[i].Panel_Had!.ActiveSelf);
            prices.Add(rows[i].txtPrice!.Text);
        }
        for (var i = held; i < rows.Count; i++)
        {
            Assert.True(rows[i].model!.isEmpty);
            Assert.True(rows[i].Panel_Empty!.ActiveSelf);
            Assert.False(rows[i].Panel_Had!.ActiveSelf);
        }
        var expected = new List<(int price, int n)>();
        // Walks backwards to get cheapest first: { 2, 1, 1 } gives one of book[2], one of book[1],
        // then two of book[0].
        for (var i = counts.Length - 1; i >= 0; i--) expected.Add((book[i].price, counts[i]));
        var want = new List<string>();
        foreach (var (price, n) in expected) for (var k = 0; k < n; k++) want.Add(StringUtils.GetShortNumberCN(price, 1) + "G");
        Assert.Equal(want, prices);
        Assert.Equal($"本局收益：<color=yellow>{t.GetTotlePriceOnBag()}</color>G", Screens.Text(bag, "txtSellAllPrice"));
    }
}
