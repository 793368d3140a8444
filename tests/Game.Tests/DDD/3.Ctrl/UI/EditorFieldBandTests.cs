using System.Numerics;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>While the run editor is open its bottom controls cover the field's lowest band: no fish or chest may
/// drift in behind them; the run gives the targets the whole screen back.</summary>
public class EditorFieldBandTests : HudFixture
{
    // A bounce turns a chest within one step of the edge, as at the screen's own edges: it may dip this far. A
    // fish turns on a look-ahead and wobbles, so only its middle is held above the band.
    private const float Slack = 0.3f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Targets_keep_above_the_editors_controls_and_get_the_whole_screen_back_in_the_run(bool hardCore)
    {
        var map = ToEditor(hardCore);
        UICtrl_Editor hud = hardCore ? Panel<UICtrl_Editor_HC>() : Panel<UICtrl_Editor>();
        Host.Frames(12);
        var fish = CreateFishMgr.Instance!.allFish;
        var chests = CreateTreasureMgr.Instance!.allTreasures;
        Assert.NotEmpty(fish);
        Assert.Equal(hardCore, chests.Count > 0);
        var cam = RongLuCamera.Get()!;
        var floor = cam.ScreenToWorldPoint(new Vector3(0, 0, cam.NearClipPlane)).Y + hud.ControlsHeightInField();
        Assert.True(hud.ControlsHeightInField() > 1, "the controls' band was not measured");

        for (var frame = 0; frame < 600; frame += 10)
        {
            Host.Frames(10);
            foreach (var f in fish)
                if (!f.IsDead()) Assert.True(f.Transform.Position.Y >= floor, $"a fish went under the controls at frame {frame}: {f.Transform.Position.Y}");
            foreach (var c in chests)
                if (!c.IsDead()) Assert.True(c.Transform.Position.Y - c.GetObjectRadius() >= floor - Slack, $"a chest went under the controls at frame {frame}: {c.Transform.Position.Y}");
        }

        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
        Host.Frames(2);
        foreach (var f in fish) Assert.Equal(0, f.reflectionHelper!.screenBorderHelper.bottomInset);
        foreach (var c in chests) Assert.Equal(0, c.reflectionHelper!.screenBorderHelper.bottomInset);
    }
}
