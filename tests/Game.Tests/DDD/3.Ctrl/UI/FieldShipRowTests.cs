using Engine.Rendering;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

/// <summary>The field's top row (the ship, its mana label, the launcher) stays clear of the floating targets, and
/// the editor's help tip is never crossed by the aim line.</summary>
public class FieldShipRowTests : GameFixture
{
    private readonly WorldFlow _flow;

    public FieldShipRowTests()
    {
        _flow = new WorldFlow(new Screens(TheGame));
    }

    // A bounce turns a target within one step of the ceiling: it may reach this far past it.
    private const float Slack = 0.3f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fish_and_chests_swim_below_the_ship_and_its_mana_label(bool hardCore)
    {
        var map = _flow.ToEditor(hardCore);
        Host.Frames(12);
        var ship = RongLuGroupMgr.Instance!.GetCurrRongLu()!.GetComponentInChildren<ShipCtrl>()!;
        // The lowest of the ship's hull and its mana label.
        var rowBottom = MathF.Min(ship.Transform.Position.Y - RongLuFieldLayout.ShipHullDepth, ship.txtUsed!.Bounds.YMin);
        var seen = 0;
        for (var frame = 0; frame < 1500; frame += 10)
        {
            // The editor's preview first, then the run.
            if (frame == 600) Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
            Host.Frames(10);
            foreach (var f in CreateFishMgr.Instance!.allFish)
                if (f is { IsDestroyed: false } && f.SceneObject.ActiveInHierarchy && !f.IsDead()) { seen++; Below(f.Transform.Position.Y + f.GetObjectRadius(), rowBottom, frame); }
            foreach (var c in CreateTreasureMgr.Instance!.allTreasures)
                if (c is { IsDestroyed: false } && c.SceneObject.ActiveInHierarchy && !c.IsDead()) { seen++; Below(c.Transform.Position.Y + c.GetObjectRadius(), rowBottom, frame); }
        }
        Assert.True(seen > 0, "no target swam");
    }

    private static void Below(float top, float rowBottom, int frame) =>
        Assert.True(top <= rowBottom + Slack, $"a target swam into the ship's row at frame {frame}: its top at {top}, the row's bottom at {rowBottom}");

    [Fact]
    public void The_help_tip_stands_on_a_plate_above_the_aim_lines_dots()
    {
        _flow.ToEditor();
        var field = RongLuGroupMgr.Instance!.GetCurrRongLu()!;
        var dots = field.GetComponentInChildren<AimLineDots>()!;
        var tip = field.mHelptipes!;
        Assert.True(tip.ActiveInHierarchy);
        var text = tip.GetComponent<TextLabel>()!;
        var plate = tip.GetComponentInChildren<SpriteRenderer>()!;
        Assert.True(plate.SortingOrder > dots.SortingOrder && text.SortingOrder > plate.SortingOrder);
        // Two lines of text, on the plate's middle.
        Assert.True(plate.Bounds.Height >= 2 * text.FontSize / 100f, $"the plate is lower than the text: {plate.Bounds}");
        Assert.True(plate.Bounds.Contains(new System.Numerics.Vector2(tip.Transform.Position.X, tip.Transform.Position.Y)));
    }
}
