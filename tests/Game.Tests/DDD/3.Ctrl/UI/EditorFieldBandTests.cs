using System.Numerics;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>While the HardCore run editor is open its bottom controls cover the field's lowest band: no chest may
/// drift in behind them; the run gives the chests the whole screen back.</summary>
public class EditorFieldBandTests : GameFixture
{
    private readonly Screens _ui;
    private readonly WorldFlow _flow;

    public EditorFieldBandTests()
    {
        _ui = new Screens(TheGame);
        _flow = new WorldFlow(_ui);
    }

    // A bounce turns a chest within one step of the edge, as at the screen's own edges: it may dip this far.
    private const float Slack = 0.3f;

    [Fact]
    public void Chests_keep_above_the_editors_controls_and_get_the_whole_screen_back_in_the_run()
    {
        var map = _flow.ToEditor(hardCore: true);
        var hud = _ui.Panel<UICtrl_Editor_HC>();
        Host.Frames(12);
        var chests = CreateTreasureMgr.Instance!.allTreasures;
        Assert.NotEmpty(chests);
        var cam = RongLuCamera.Get()!;
        var band = hud.ControlsHeightInField();
        Assert.True(band > 1, "the controls' band was not measured");
        var floor = cam.ScreenToWorldPoint(new Vector3(0, 0, cam.NearClipPlane)).Y + band;

        for (var frame = 0; frame < 1200; frame += 10)
        {
            Host.Frames(10);
            foreach (var c in chests)
                if (!c.IsDead()) Assert.True(c.Transform.Position.Y - c.GetObjectRadius() >= floor - Slack, $"a chest went under the controls at frame {frame}: {c.Transform.Position.Y}");
        }

        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Host.Frames(2);
        foreach (var c in chests) Assert.Equal(0, c.reflectionHelper!.screenBorderHelper.bottomInset);
    }
}
