/*
 * Checks the treasure handbook as a player meets it, from the tap on the sea map to the row list
 * and its details panel. The tests walk to the sea map with WorldFlow and then call Open, which
 * returns the panel that Book looks up. Expected rows come from TreasureSevice, so the checks
 * follow the tables instead of fixed names; the tapped indexes still need a table long enough to
 * hold them.
 */
using System.Reflection;
using Engine.UI;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class TreasureHandBookTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public TreasureHandBookTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    private UICtrl_TreasureHandBook Book => _ui.Panel<UICtrl_TreasureHandBook>();

    /// <summary>Taps the handbook's place on the sea map and runs the frames the list needs to choose its first row.</summary>
    private UICtrl_TreasureHandBook Open()
    {
        Installer.ctrlObj!.GetComponentInChildren<MapObjClick>()!.OnButtonClick(MapObjType.TreasureCollection);
        Host.Frames(3);
        Assert.True(Book.IsShow());
        return Book;
    }

    /// <summary>
    /// Expected prices go through the same helper as this one, so 25000 gives 2.5万. The literal
    /// text in the tapped-row test is what pins the format itself.
    /// </summary>
    private static string Short(int price) => StringUtils.GetShortNumberCN(price, 1);

    [Fact]
    public void The_handbook_lists_every_treasure_cheapest_first_and_shows_the_cheapest_at_once()
    {
        _flow.ToSeaMap(hardCore: true);
        var t = Resolve<TreasureSevice>();
        // Holding two of one treasure must not add, drop or repeat a row: the handbook lists the
        // tables, not the bag.
        t.AddTreasure(t.GetTreasureHandBook()[3].itemId, 2);
        var book = Open();

        var config = t.GetTreasureHandBook();
        var rows = book.treasureListPanel.listData;
        Assert.Equal(config.Count, rows.Count);
        var ids = new HashSet<ItemID>();
        for (var i = 0; i < rows.Count; i++)
        {
            var vo = rows[i].model!;
            Assert.False(vo.isEmpty);
            Assert.True(ids.Add(vo.itemId), "listed twice: " + vo.itemId);
            if (i > 0) Assert.True(rows[i - 1].model!.price <= vo.price, $"rows {i - 1} and {i} out of price order");
        }
        foreach (var c in config) Assert.Contains(c.itemId, ids);

        var cheapest = rows[0].model!;
        Assert.True(book.infoPanel.IsShow());
        Assert.Equal(cheapest.name, book.infoPanel.txtName!.Text);
        Assert.Equal("价格：" + Short(cheapest.price) + "G", book.infoPanel.txtPriceDesc!.Text);
        Assert.True(rows[0].goSelect!.ActiveSelf);
    }

    /// <summary>
    /// Index -1 stands for the last row. Row 0 is already selected on opening, so that case taps a
    /// selected row and still expects full details.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(17, 0)]
    [InlineData(17, 25000)]
    [InlineData(-1, 0)]
    public void A_tapped_row_fills_the_details_with_its_treasure(int index, int price)
    {
        _flow.ToSeaMap();
        var book = Open();
        var rows = book.treasureListPanel.listData;
        var row = rows[index < 0 ? rows.Count - 1 : index];
        // The price is changed on the row's own treasure after the list was built, so the details
        // have to show the new price without the row moving.
        var t = row.model!.t!;
        // A price over ten thousand shows in its short form.
        if (price > 0) t.price = price;

        row.SceneObject.GetComponent<Button>()!.Press();
        Host.Frames(2);

        var info = book.infoPanel;
        Assert.Equal(t.name, info.txtName!.Text);
        Assert.Equal(t.desc, info.txtDesc!.Text);
        Assert.Equal(Short(t.price) + "G", info.txtPrice!.Text);
        Assert.Equal("价格：" + Short(t.price) + "G", info.txtPriceDesc!.Text);
        if (price > 0) Assert.Equal("价格：2.5万G", info.txtPriceDesc.Text);
        Assert.Equal(t.prefabPath, info.imgIcon!.Sprite!.Name);
        for (var i = 0; i < rows.Count; i++) Assert.Equal(rows[i] == row, rows[i].goSelect!.ActiveSelf);
    }

    [Fact]
    public void Showing_the_handbook_again_keeps_one_click_handler_and_reports_each_tap_once()
    {
        _flow.ToSeaMap();
        var book = Open();
        // A handler added on every show and never removed would number five below: the first
        // opening, three reopenings and the extra Show on a visible panel.
        for (var i = 0; i < 3; i++)
        {
            _ui.Press(book, "btnClose");
            Assert.False(book.IsShow());
            Open();
        }
        book.Show(true);
        Host.Frames(2);

        // Outside its class an event can only be subscribed to, so the handler list is read from
        // the private field behind it, which carries the event's name.
        var handlers = typeof(UICtrl_TreasureList).GetField(nameof(UICtrl_TreasureList.onTreasureItemClick), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(book.treasureListPanel) as Delegate;
        Assert.Single(handlers!.GetInvocationList());

        // This handler joins after the single-handler check, which would otherwise count it too.
        var heard = 0;
        book.treasureListPanel.onTreasureItemClick += (_, _) => heard++;
        book.treasureListPanel.listData[5].SceneObject.GetComponent<Button>()!.Press();
        Host.Frames(3);
        Assert.Equal(1, heard);
        Assert.Equal(book.treasureListPanel.listData[5].model!.name, book.infoPanel.txtName!.Text);
    }
}
