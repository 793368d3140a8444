/*
 * Checks small pieces around the sea map: the buff badge, objects meant only for development, the
 * action list and the tower screen's bag button. The badge is tested on the real sea map after
 * entering it through _flow, while the other pieces are built by hand on fresh scene objects and
 * driven directly.
 */
using Engine.Scene;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class SeaMapCompanionTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public SeaMapCompanionTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    [Fact]
    public void The_buff_badge_follows_the_buff_within_a_second()
    {
        _flow.ToSeaMap();
        var badge = Screens.Child(_ui.Panel<UICtrl_SeaMap>(), UIBuff_Eff.PanelName);
        // The first wait shows that the badge stays off without a buff; the second gives it the
        // same time to come on.
        Host.Frames(70);
        Assert.False(badge.ActiveSelf);
        Resolve<ActiviyService>().XiaoLv_Start();
        Host.Frames(70);
        Assert.True(badge.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_editor_only_object_stays_active_exactly_in_development_mode(bool dev)
    {
        // Set before the component is added and the frame runs, so the object is judged under the
        // wanted mode.
        Utils.DevelopmentMode = dev;
        var obj = new SceneObject("debugOnly");
        obj.AddComponent<EditorOnly>();
        Host.Frame();
        Assert.Equal(dev, obj.ActiveSelf);
    }

    [Fact]
    public void The_action_list_lists_nothing_and_its_row_shows_the_name()
    {
        var list = Engine.UI.Style.UiKit.Node("Panel_Action", null).SceneObject.AddComponent<UICtrl_Action>();
        var row = Engine.UI.Style.UiKit.Node("row", list.Transform).SceneObject.AddComponent<ActionItem>();
        row.actionName = row.SceneObject.AddComponent<Engine.UI.Label>();
        // The template is in place before Refresh, so the empty list is not due to a missing row
        // object.
        list.ItemObjTemplate = row;
        list.Refresh();
        Assert.Empty(list.listData);
        row.SetData(new UIVo_Action { ActionName = "出海" });
        Assert.Equal("出海", row.actionName.Text);
    }

    [Fact]
    public void The_tower_screen_opens_the_bag_by_its_address()
    {
        _ui.ToMainMenu();
        // Going to the menu through Screens attaches no recorder, so one is attached before the
        // button's handler runs.
        _flow.Bus = FSM.BusRecorder.Attach();
        new SceneObject("Panel_Tower").AddComponent<UICtrl_Tower>().btnBag_Fish();
        // Only the start of the address is fixed; whatever follows it may change.
        Assert.Contains(_flow.Bus.Addresses(), a => a.StartsWith("UI://Panel_Bag/Open", StringComparison.Ordinal));
    }
}
