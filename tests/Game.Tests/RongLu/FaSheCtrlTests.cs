/*
 * Tests the launcher: when it fires, what it gives a new atom, how its aim line runs and reports
 * modules, and how the crosshair is dragged and shown. FieldScene supplies the field, the bonuses,
 * the input and a recording event bus. Tests set bonuses first, then enter editing or start a run,
 * steer through the crosshair's position and lastCreateTime, and advance frames. Shots are counted
 * from the recorded AtomFaShe events, so tests that need a fresh count clear the record first.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using Game.Tests.DDD;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

public class FaSheCtrlTests : WorldDataTestBase
{
    private readonly FieldScene _scene;

    public FaSheCtrlTests()
    {
        _scene = Own(new FieldScene(Host));
    }

    private FaSheCtrl Launcher => _scene.Field.GetComponentInChildren<FaSheCtrl>()!;

    /// <summary>
    /// A run is reached through Load, whose callback switches to Running. Bonuses are set before
    /// this call, and the wait of up to ten frames fails the test if the callback does not come.
    /// </summary>
    private void StartRun()
    {
        _scene.Field.SetStatus(RongLuStatus.Load, () => _scene.Field.SetStatus(RongLuStatus.Running, null));
        Assert.True(Host.RunUntil(() => _scene.Field.status == RongLuStatus.Running, 10));
    }

    private int Fired => _scene.Heard(Evts.AtomFaShe).Count;

    /// <summary>
    /// 250 frames of 1/64 s are 3.90625 s. With no bonus the interval is 1 s, or 64 frames, and the
    /// strict comparison needs a 65th, so three shots fit. A bonus of 0.25 cuts it to 48 frames
    /// plus one, which gives five. At triple speed 22 frames pass the second, which gives eleven,
    /// and at scale zero time stands still.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3)]      // 65 frames a shot: exactly one second is not enough
    [InlineData(0.25f, 1f, 5)]   // 49 frames a shot
    [InlineData(0f, 3f, 11)]     // 22 frames a shot
    [InlineData(0f, 0f, 0)]
    public void The_launcher_fires_at_its_interval_of_game_time(float frequencyPlus, float scale, int shots)
    {
        _scene.Plus.AttribPlusTotle!.ShootFrequencyPlus = frequencyPlus;
        StartRun();
        // Starts the interval at the present moment, so frames spent on loading do not count
        // toward the first shot.
        Launcher.lastCreateTime = (float)Host.Clock.Time;
        _scene.Bus.All.Clear();
        Host.Clock.TimeScale = scale;
        // Frames of 1/64 s keep every sum exact, so the strict comparison is tested at its edge.
        Host.Frames(250, 1.0 / 64);
        Assert.Equal(shots, Fired);
    }

    [Fact]
    public void An_interval_of_zero_or_less_fires_in_every_frame_where_time_moves()
    {
        // A bonus of 1 brings the interval down to zero. Any step forward in time exceeds it, so
        // ten frames give ten shots, one per frame and not more.
        _scene.Plus.AttribPlusTotle!.ShootFrequencyPlus = 1;
        StartRun();
        _scene.Bus.All.Clear();
        Host.Frames(10, 1.0 / 60);
        Assert.Equal(10, Fired);
    }

    [Fact]
    public void Nothing_is_fired_in_the_editor()
    {
        _scene.EnterEditing();
        Host.Frames(200);
        Assert.Equal(0, Fired);
    }

    [Fact]
    public void A_fired_atom_gets_the_run_bonuses_and_its_cap_before_its_power()
    {
        var plus = _scene.Plus.AttribPlusTotle!;
        plus.damage_All = 20;
        plus.damageCount = 2;
        plus.critRate = 3;
        _scene.Fishing.AddEditorRes(ItemID.Update_MlMaxLv, 2);
        StartRun();
        // Puts the last shot far in the past, so the very next frame fires, and fires once.
        Launcher.lastCreateTime = -10;
        Host.Frame();
        var shot = Assert.Single(_scene.Heard(Evts.AtomFaShe));
        var atom = (AtomCtrl)shot.Data[0]!;
        // The bonuses are added to the base values: damage 1 + 20 = 21, hits 1 + 2 = 3 and
        // critical rate 0.05 + 3 = 3.05.
        Assert.Equal(21, atom.power);
        Assert.Equal(3, atom.maxDamageCount);
        Assert.Equal(3.05f, atom.critRate, 4);
        Assert.Equal(15f, atom.speed);
        Assert.Equal(100001, atom.MaxPower);
        Assert.Equal(AtomViewType.Damage, atom.GetViewType());
        Assert.Same(Launcher.SceneObject, shot.From);
        Assert.Same(_scene.Field.Transform, atom.Transform.Parent);
        // The shot flies along the normalized line from launcher to crosshair, whatever the
        // distance between them.
        var toCross = Vector3.Normalize(Launcher.mZhunXinCtrl!.Transform.Position - Launcher.Transform.Position);
        Assert.Equal(new Vector2(toCross.X, toCross.Y), atom.dir);
        // The ship of the world decides how the atom handles fish.
        Assert.Equal(0, atom.collisionType);
    }

    [Fact]
    public void After_all_fish_are_caught_the_launcher_fires_diamond_atoms_until_it_is_enabled_again()
    {
        StartRun();
        MsgHelperFunc.Broadcast_FishAllDone(3);
        Launcher.lastCreateTime = -10;
        Host.Frame();
        // Takes the last shot heard, as the start of the run may already have fired a plain one.
        Assert.Equal(AtomViewType.DiamondGet, ((AtomCtrl)_scene.Heard(Evts.AtomFaShe)[^1].Data[0]!).GetViewType());
        // Held in a local so that the check does not depend on searching the field for an object
        // that has been switched off.
        var launcher = Launcher;
        launcher.SceneObject.SetActive(false);
        launcher.SceneObject.SetActive(true);
        Assert.False(launcher.isFishAllDone);
    }

    [Fact]
    public void With_the_crosshair_on_the_launcher_nothing_is_fired()
    {
        StartRun();
        // Launcher and crosshair at the same point leave no direction to normalize. The shot is
        // overdue, yet five frames must pass without one.
        Launcher.mZhunXinCtrl!.Transform.Position = Launcher.Transform.Position;
        Launcher.lastCreateTime = -10;
        Host.Frames(5);
        Assert.Equal(0, Fired);
    }

    [Fact]
    public void The_aim_line_has_the_base_reflections_plus_upgrade_and_bonus()
    {
        _scene.Fishing.AddEditorRes(ItemID.Update_RayLv, 2);
        _scene.Plus.AttribPlusTotle!.LineReflections = 1;
        _scene.EnterEditing();
        foreach (var m in _scene.Field.rongLuObjBases)
            if (m is not FaSheCtrl) m.SceneObject.SetActive(false);
        // A steep aim bounces between the side edges many times before it runs out of reflections.
        Launcher.mZhunXinCtrl!.Transform.Position = Launcher.Transform.Position + new Vector3(-4, -0.4f, 0);
        // The line is rebuilt during the frame, so the moved crosshair has no effect on it before
        // this call. The 15 points include the launcher's own position as point 0.
        Host.Frame();
        var line = Launcher.lineRenderer!;
        Assert.Equal(15, line.PositionCount);
        Assert.Equal(Launcher.Transform.Position, line.GetPosition(0));
    }

    [Fact]
    public void The_aim_line_turns_at_the_top_border_where_the_atoms_turn()
    {
        _scene.EnterEditing();
        foreach (var m in _scene.Field.rongLuObjBases)
            if (m is not FaSheCtrl) m.SceneObject.SetActive(false);
        // Aimed steeply upward with the modules off, so the first thing the line meets is the top
        // border and not a side edge.
        Launcher.mZhunXinCtrl!.Transform.Position = Launcher.Transform.Position + new Vector3(0.5f, 2, 0);
        Host.Frame();
        var turn = Launcher.lineRenderer!.GetPosition(1);
        // Point 1 is the first turn. It must lie on the same AtomCeiling that limits the atoms, or
        // the line would promise a path they do not fly.
        Assert.Equal(RongLuFieldLayout.AtomCeiling, turn.Y, 4);
        Assert.True(Launcher.lineRenderer.GetPosition(2).Y < turn.Y);
    }

    [Fact]
    public void A_module_on_the_line_is_reported_every_frame_and_once_when_it_leaves()
    {
        _scene.EnterEditing();
        Launcher.isTurnW9 = true;
        var reef = Array.Find(_scene.Field.rongLuObjBases, m => m is FanTanCtrl)!;
        var target = reef.Transform.Position;
        // The crosshair sits only halfway to the reef: the line runs on past it, so the reef is
        // still hit.
        Launcher.mZhunXinCtrl!.Transform.Position = Launcher.Transform.Position + (target - Launcher.Transform.Position) * 0.5f;
        _scene.Bus.All.Clear();
        Host.Frames(3);
        Assert.Equal(3, _scene.Heard(Evts.OnRayHited).FindAll(s => s.From == reef).Count);
        // Aiming straight down takes the line off the reef. Three frames pass but only the change
        // is reported, in contrast to the hit, which repeats each frame.
        Launcher.mZhunXinCtrl.Transform.Position = Launcher.Transform.Position + new Vector3(0, -3, 0);
        Host.Frames(3);
        Assert.Single(_scene.Heard(Evts.OnRayHitOff).FindAll(s => s.From == reef));

        // The same aim as before with isTurnW9 off must report no hits at all, so the flag alone
        // decides.
        Launcher.isTurnW9 = false;
        Launcher.mZhunXinCtrl.Transform.Position = Launcher.Transform.Position + (target - Launcher.Transform.Position) * 0.5f;
        _scene.Bus.All.Clear();
        Host.Frames(3);
        Assert.Empty(_scene.Heard(Evts.OnRayHited));
    }

    [Fact]
    public void The_view_turns_toward_the_crosshair()
    {
        _scene.EnterEditing();
        // Straight down is 270 degrees, counted counterclockwise from the right.
        Launcher.mZhunXinCtrl!.Transform.Position = Launcher.Transform.Position + new Vector3(0, -2, 0);
        Host.Frame();
        Assert.Equal(270f, Launcher.view!.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_crosshair_is_dragged_from_inside_its_circle_only_and_never_while_a_module_is_dragged()
    {
        _scene.EnterEditing();
        var cross = Launcher.mZhunXinCtrl!;
        var start = cross.Transform.Position;
        // Pressed two units away from the crosshair, outside its circle. Moving on while pressed
        // must not pick it up.
        _scene.Input.MoveTo(_scene.ScreenOf(start + new Vector3(2, 0, 0))).Press();
        Host.Frame();
        _scene.Input.MoveTo(_scene.ScreenOf(start + new Vector3(3, 0, 0)));
        Host.Frame();
        _scene.Input.Release();
        Host.Frame();
        Assert.Equal(start, cross.Transform.Position);

        _scene.Input.MoveTo(_scene.ScreenOf(start)).Press();
        Host.Frame();
        // The pointer's world point has depth 5, but the crosshair must end at depth 0 to stay in
        // the plane of the field.
        _scene.Input.MoveTo(_scene.ScreenOf(new Vector3(-4, -6, 5)));
        Host.Frame();
        Assert.Equal(-4f, cross.Transform.Position.X, 2);
        Assert.Equal(-6f, cross.Transform.Position.Y, 2);
        Assert.Equal(0, cross.Transform.Position.Z);
        _scene.Input.Release();
        Host.Frame();
        Assert.False(cross.isDragging);

        // selectedObj is static and stands for a module being dragged. While it is set, even a
        // press right on the crosshair does not start a drag.
        RongLuCtrl.selectedObj = _scene.Field.rongLuObjBases[0];
        cross.HandleInput();
        _scene.Input.MoveTo(_scene.ScreenOf(cross.Transform.Position)).Press();
        Host.Frame();
        Assert.False(cross.isDragging);
    }

    [Theory]
    [InlineData("Ship_Diamonds", true)]
    [InlineData("Ship_Clubs", false)]
    public void In_a_run_the_crosshair_shows_only_for_a_ship_that_may_drag_the_line(string ship, bool shown)
    {
        var rows = _scene.Services.Resolve<ShipCapacityService>().GetAllShip();
        // The world sails the Diamonds ship; give it the line-drag ability of the ship under test.
        rows.Find(r => r.shipType == Suits.Diamonds)!.lineDrag = rows.Find(r => r.id == ship)!.lineDrag;
        // In editing the crosshair is shown for both ships; the lineDrag ability matters only from
        // the switch to Running.
        _scene.EnterEditing();
        Assert.True(Launcher.mZhunXinCtrl!.SceneObject.ActiveSelf);
        _scene.Field.SetStatus(RongLuStatus.Running, null);
        Assert.Equal(shown, Launcher.mZhunXinCtrl.SceneObject.ActiveSelf);
    }
}
