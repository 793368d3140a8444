/*
 * Checks the treasure list that the bag panel holds: its handbook mode, its sorting, and how it
 * selects and reports rows. The tests start on the HardCore sea map, put treasures in the bag
 * through TreasureSevice and then open the bag. Treasures go in before the bag opens, so the first
 * build of the rows already holds them. Expectations are computed from the same service instead of
 * being written out.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureListTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public TreasureListTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    /// <summary>
    /// Needs the HardCore sea map, whose panel carries the bag button. Two frames pass before the
    /// list is handed back, so the first row's own selection report may already be over.
    /// </summary>
    private UICtrl_TreasureList OpenBagList()
    {
        _ui.Press(_ui.Panel<UICtrl_SeaMap_HC>(), "btnOpenTreasureBag");
        Host.Frames(2);
        return _ui.Panel<UICtrl_TreasureBag>().mUICtrl_TreasureList;
    }

    [Fact]
    public void The_handbook_mode_lists_every_treasure_held_or_not_cheapest_first_with_level_frames()
    {
        _flow.ToSeaMap(hardCore: true);
        var t = Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        t.AddTreasure(book[5].itemId, 3);
        var list = OpenBagList();
        // The list is already on screen in the bag's mode, so it is shown again after the switch
        // to rebuild its rows as a handbook.
        list.mode = TreasureMode.HandBook;
        list.Show(true);
        Host.Frame();
        Assert.Equal(book.Count, list.listData.Count);
        var global = Resolve<GlobalSerivce>();
        for (var i = 0; i < list.listData.Count; i++)
        {
            var row = list.listData[i];
            var vo = row.model!;
            Assert.False(vo.isEmpty);
            if (i > 0) Assert.True(list.listData[i - 1].model!.price <= vo.price);
            Assert.Equal(StringUtils.GetShortNumberCN(vo.price, 1) + "G", row.txtPrice!.Text);
            Assert.Equal($"{vo.lv}级{vo.subLv}星", row.txtDescPZ!.Text);
            Assert.Equal(vo.name, row.txtName!.Text);
            // The frame colour follows the level in the item table, looked up by item id, while
            // the text above uses the treasure's own lv.
            Assert.Equal(ColorConst.GetColorByLv(global.GetItemInfoTO(vo.itemId).level), row.imgLevelBG!.Color);
            Assert.NotNull(row.imgIcon!.Sprite);
        }
    }

    [Theory]
    [InlineData(TreasureSortField.Level, true)]
    [InlineData(TreasureSortField.Level, false)]
    [InlineData(TreasureSortField.Price, false)]
    [InlineData(TreasureSortField.Name, true)]
    [InlineData(TreasureSortField.ItemId, false)]
    public void SetSort_rebuilds_the_rows_in_the_asked_order(TreasureSortField field, bool ascending)
    {
        _flow.ToSeaMap(hardCore: true);
        var t = Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        // Every seventh treasure is held, in counts that cycle: index 0 gives 1, 7 gives 2, 14
        // gives 3, 21 gives 1 again.
        for (var i = 0; i < book.Count; i += 7) t.AddTreasure(book[i].itemId, 1 + i % 3);
        var list = OpenBagList();
        var held = t.GetTreasureInBagCount();
        list.SetSort(field, ascending);
        Assert.Equal(t.GetTreasureBagCapacity(), list.listData.Count);
        // Rows below held are compared in neighbouring pairs, and ties pass in both directions.
        // Rows from held up to the capacity must be empty, whichever way the sort runs.
        for (var i = 1; i < held; i++)
        {
            var c = Key(field, list.listData[i - 1].model!, list.listData[i].model!);
            Assert.True(ascending ? c <= 0 : c >= 0, $"rows {i - 1} and {i} out of order by {field}");
        }
        for (var i = held; i < list.listData.Count; i++) Assert.True(list.listData[i].model!.isEmpty);
    }

    /// <summary>
    /// Returns the sign of a compared with b. For Level, stars only decide within a level: level 3
    /// with 2 stars is 302 and comes before level 4 with 1 star, 401. Names compare by character
    /// code, not by culture, so the machine's language has no effect.
    /// </summary>
    private static int Key(TreasureSortField f, TreasureTO a, TreasureTO b) => f switch
    {
        TreasureSortField.Level => (a.lv * 100 + a.subLv).CompareTo(b.lv * 100 + b.subLv),
        TreasureSortField.Price => a.price.CompareTo(b.price),
        TreasureSortField.Name => string.CompareOrdinal(a.name, b.name),
        _ => ((int)a.itemId).CompareTo((int)b.itemId),
    };

    [Fact]
    public void Showing_selects_the_first_row_and_reports_it_once_a_frame_later_and_a_tap_moves_the_selection()
    {
        _flow.ToSeaMap(hardCore: true);
        var t = Resolve<TreasureSevice>();
        var book = t.GetTreasureHandBook();
        for (var i = 0; i < 3; i++) t.AddTreasure(book[i].itemId, 1);
        // The listener has to be in place before the bag opens, or the automatic selection of the
        // first row would go unheard. That is why OpenBagList is not used here.
        var list = _ui.Panel<UICtrl_TreasureBag>().mUICtrl_TreasureList;
        var clicks = new List<(UIItem_Treasure Row, UIVO_Treasure Vo)>();
        list.onTreasureItemClick += (row, vo) => clicks.Add((row, vo));
        _ui.Press(_ui.Panel<UICtrl_SeaMap_HC>(), "btnOpenTreasureBag");
        Assert.True(list.listData[0].goSelect!.ActiveSelf);
        // Five frames are more than the report needs, which leaves room for a wrong second report
        // to show up.
        Host.Frames(5);
        var first = Assert.Single(clicks);
        Assert.Same(list.listData[0], first.Row);
        Assert.Same(list.listData[0].model, first.Vo);

        clicks.Clear();
        list.listData[2].OnClick();
        Host.Frames(5);
        // The list re-selects the tapped row, which must not report the tap again.
        var tap = Assert.Single(clicks);
        Assert.Same(list.listData[2], tap.Row);
        Assert.Equal(2, list.GetIdx(tap.Row));
        for (var i = 0; i < list.listData.Count; i++) Assert.Equal(i == 2, list.listData[i].goSelect!.ActiveSelf);
    }
}
