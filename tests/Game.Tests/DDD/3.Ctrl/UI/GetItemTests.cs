/*
 * Checks the popup that shows received items. A message with a list of items and an optional
 * action opens it, a few frames later there is one row per entry, and closing it hides the panel,
 * destroys the rows, saves and then runs the action. Rewards that arrive while one is on screen
 * are queued and shown one by one, each with its own action. The remaining cases cover lists that
 * are empty or of the wrong type, items missing from the table and the description shown when a
 * row is tapped.
 */
using Engine.Logging;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class GetItemTests : GameFixture
{
    private readonly Screens _ui;

    public GetItemTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    private UICtrl_GetItem Popup => _ui.Panel<UICtrl_GetItem>();

    /// <summary>
    /// Waits eight frames for the rows to be built, then returns the popup's own list, not a copy;
    /// closing the popup empties it.
    /// </summary>
    private List<UIItem_GetItem> Rows()
    {
        Host.Frames(8);
        return Popup.listData;
    }

    [Fact]
    public void An_ItemGet_opens_the_popup_with_one_row_per_entry_in_order_named_from_the_item_table()
    {
        var global = Resolve<GlobalSerivce>();
        // Gold is listed twice on purpose: equal items are not merged, and the rows keep the order
        // of the list.
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo> { new(ItemID.Gold, 5), new(ItemID.Heart, 12345), new(ItemID.Gold, 5) }, null);
        Assert.True(Popup.IsShow());
        var rows = Rows();
        Assert.Equal(3, rows.Count);
        var gold = global.GetItemInfoTO(ItemID.Gold);
        var heart = global.GetItemInfoTO(ItemID.Heart);
        Assert.Equal(new[] { gold.name, heart.name, gold.name }, rows.ConvertAll(r => r.txtName.Text));
        // 万 stands for ten thousand, so 12345 is 1.2345 of them and is cut down to one decimal.
        Assert.Equal(new[] { "5", "1.2万", "5" }, rows.ConvertAll(r => r.txtCount.Text));
        Assert.Equal(ColorConst.GetColorByLv(heart.level), rows[1].imgLvBG!.Color);
        Assert.All(rows, r => Assert.NotNull(r.imgTypeIcon.Sprite));
        Assert.True(rows.TrueForAll(r => r.SceneObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Numbers stay whole up to 9999. From 10000 they are counted in 万, and 123456789 is about 1.23
    /// 亿, a unit of a hundred million.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "1.0万")]
    [InlineData(123456789, "1.2亿")]
    public void Counts_are_shown_short(int count, string shown)
    {
        MsgHelperFunc.Broadcast_GetItem(ItemID.Gold, count, null);
        Assert.Equal(shown, Assert.Single(Rows()).txtCount.Text);
    }

    [Fact]
    public void An_empty_list_or_a_foreign_payload_still_opens_saves_and_runs_the_action_on_close_after_hiding()
    {
        var seen = new List<bool>();
        var saves = Store.SaveCount;
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo>(), () => seen.Add(Popup.IsShow()));
        Assert.True(Popup.IsShow());
        // The save happens already on opening, before the player confirms, even with nothing in
        // the list.
        Assert.True(Store.SaveCount > saves);
        Assert.Empty(Rows());
        _ui.Press(Popup, "btnOK");
        // The action saw the popup hidden, so it can open another screen without this one covering
        // it.
        Assert.Equal(new[] { false }, seen);

        // Sent as a bare message, because the broadcast helpers would only accept items.
        var m = MsgHelperFunc.NewMsg(Evts.ItemGet)!;
        m.dataObj_0 = "not a list";
        MsgHelperFunc.Send(m);
        Assert.True(Popup.IsShow());
        Assert.Empty(Rows());
        // No action this time: closing just hides.
        _ui.Press(Popup, "btnClose");
        Assert.False(Popup.IsShow());
        // Still one entry: the action of the previous reward was dropped after it ran and is not
        // repeated.
        Assert.Single(seen);
    }

    [Fact]
    public void Hiding_destroys_the_rows_and_saves()
    {
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo> { new(ItemID.Gold, 1), new(ItemID.Heart, 2) }, null);
        // Copied, because the popup clears its list on hiding and the destroyed rows could no
        // longer be reached through it.
        var rows = new List<UIItem_GetItem>(Rows());
        var saves = Store.SaveCount;
        _ui.Press(Popup, "btnOK");
        Assert.Empty(Popup.listData);
        Assert.Null(Popup.itemVos);
        Assert.True(Store.SaveCount > saves);
        // The list empties at once, but the row objects are checked as destroyed only after a
        // frame.
        Host.Frame();
        Assert.All(rows, r => Assert.True(r.IsDestroyed));
    }

    [Fact]
    public void Rewards_arriving_while_one_is_shown_wait_their_turn_and_every_action_runs_in_order()
    {
        var ran = new List<string>();
        MsgHelperFunc.Broadcast_GetItem(ItemID.Gold, 1, () => ran.Add("chest"));
        MsgHelperFunc.Broadcast_GetItem(ItemID.Heart, 2, () => ran.Add("door"));
        // An action that grants again queues behind the rewards already waiting.
        MsgHelperFunc.Broadcast_GetItem(ItemID.Power, 3, () =>
        {
            ran.Add("power");
            MsgHelperFunc.Broadcast_GetItem(ItemID.Gold, 4, () => ran.Add("again"));
        });
        // The first reward is on screen, so only the other two count as waiting.
        Assert.Equal(2, Popup.WaitingCount);
        var shown = new List<string>();
        // Four rounds for three broadcasts: closing the third reward runs its action, which grants
        // the fourth.
        for (var i = 0; i < 4; i++)
        {
            var row = Assert.Single(Rows());
            shown.Add(row.txtCount.Text);
            _ui.Press(Popup, "btnOK");
        }
        Assert.Equal(new[] { "1", "2", "3", "4" }, shown);
        Assert.Equal(new[] { "chest", "door", "power", "again" }, ran);
        Assert.False(Popup.IsShow());
        Assert.Equal(0, Popup.WaitingCount);
    }

    [Fact]
    public void An_item_missing_from_the_table_is_reported_shown_plainly_and_the_action_still_runs()
    {
        var ran = 0;
        var unknown = (ItemID)987654;
        MsgHelperFunc.Broadcast_GetItem(new List<ItemVo> { new(unknown, 3), new(ItemID.Gold, 7) }, () => ran++);
        var rows = Rows();
        Assert.Equal(2, rows.Count);
        // With no table entry the name falls back to the bare id, and the gold row after it is
        // still built.
        Assert.Equal(("987654", "3"), (rows[0].txtName.Text, rows[0].txtCount.Text));
        Assert.Contains(LinesOf(LogType.Error), l => l.Contains("ItemInfoCfgVo not found for id: 987654"));
        _ui.Press(Popup, "btnOK");
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Tapping_a_row_shows_the_items_description_in_the_tip_above_the_popup()
    {
        var info = Resolve<GlobalSerivce>().GetItemInfoTO(ItemID.Heart);
        MsgHelperFunc.Broadcast_GetItem(ItemID.Heart, 2, null);
        var row = Assert.Single(Rows());
        row.SceneObject.GetComponent<Engine.UI.Button>()!.Press();
        Host.Frames(2);
        var tip = _ui.Panel<UICtrl_Tipes>();
        Assert.True(tip.IsShow());
        Assert.Equal((info.name, info.desc), (tip.txtTitle.Text, tip.txtContent.Text));
        Assert.True(Popup.IsShow());
        // A higher sibling index is drawn later, so the tip lies over the popup, which stays open
        // beneath it.
        Assert.True(tip.Transform.GetSiblingIndex() > Popup.Transform.GetSiblingIndex());
    }
}
