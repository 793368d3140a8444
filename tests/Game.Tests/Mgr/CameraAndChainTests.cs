/*
 * Exercises the input handler chain, the map camera's drag and look-at, and the switch between two
 * cameras, on small scenes built by hand. The constructor places a main camera at depth -10 with a
 * looker whose smoothing is off, so a move lands at once unless a test turns smoothing back on.
 * The camera tests move the scripted pointer or broadcast a target, advance frames through Host
 * and read the camera's position. The chain test instead reads the names that probe handlers
 * append to one shared list.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Scene;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.Mgr;

public class CameraAndChainTests : EngineTest
{
    private ScriptedInputSource _input => Script;
    private readonly Camera _cam;
    private readonly CameraMapLooker _looker;
    private readonly List<string> _asked = new();

    public CameraAndChainTests() : base(InputOnly)
    {
        BusRecorder.Attach();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        _cam = cam.AddComponent<Camera>();
        _looker = cam.AddComponent<CameraMapLooker>();
        _looker.useSmoothing = false;
    }

    /// <summary>
    /// Logs its object's name before it answers, so a consuming handler shows up in the list too.
    /// Log has to be set before the first frame that asks it, as Add does.
    /// </summary>
    private sealed class Probe : Component, IInputHandler
    {
        public int Priority { get; set; }
        public bool Consume;
        public List<string>? Log;
        public bool HandleInput()
        {
            Log!.Add(SceneObject.Name);
            return Consume;
        }
    }

    private Probe Add(string name, int priority, bool consume = false)
    {
        var p = new SceneObject(name).AddComponent<Probe>();
        p.Priority = priority;
        p.Consume = consume;
        p.Log = _asked;
        return p;
    }

    [Fact]
    public void The_chain_asks_in_priority_order_keeps_scene_order_for_ties_skips_switched_off_handlers_and_stops_at_a_consumer()
    {
        // Lower numbers are asked first. The two handlers at 2 keep their creation order, the two
        // at 3 are switched off in different ways, and the consumer at 4 keeps the question from
        // reaching 5.
        Add("late-five", 5);
        Add("two-a", 2);
        Add("two-b", 2);
        Add("off", 3).SceneObject.SetActive(false);
        var disabled = Add("disabled", 3);
        disabled.Enabled = false;
        Add("eater", 4, true);
        new SceneObject("InputMgr").AddComponent<InputMgr>();
        Host.Frame();
        // Priority 0 would put this one first, but it joins after the manager has already run a
        // frame and is not asked in the next.
        Add("after-start", 0);
        _asked.Clear();
        Host.Frame();
        Assert.Equal(new[] { "two-a", "two-b", "eater" }, _asked);
    }

    [Fact]
    public void A_drag_target_is_clamped_to_the_bounds_and_a_look_at_is_not()
    {
        new SceneObject("InputMgr").AddComponent<InputMgr>();
        _looker.dragSensitivity = 100f;
        var p = new Vector2(270, 480);
        _input.MoveTo(p).Press();
        Host.Frame();
        // The camera moves against the pointer: left and up on the screen becomes right and down
        // in the world. At sensitivity 100 the 40-pixel drag overshoots, so the result rests on
        // the bounds at 10 and -10.
        _input.MoveTo(p + new Vector2(-40, 40));
        Host.Frame();
        Assert.Equal(new Vector3(10, -10, -10), _cam.Transform.Position);
        _input.Release();
        Host.Frame();

        var far = new SceneObject("ship").Transform;
        far.Position = new Vector3(25, 30, 0);
        MsgHelperFunc.Broadcast_LookTarget(far);
        Assert.Equal(new Vector3(25, 30, -10), _cam.Transform.Position);
    }

    [Fact]
    public void With_smoothing_the_camera_glides_to_its_target_keeping_its_depth_and_ignores_a_payload_that_is_no_transform()
    {
        _looker.useSmoothing = true;
        Host.Frame();
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(Evts.LookTargetByTransform);
        // A payload of the wrong type must leave the target at the camera's starting point.
        m.dataObj_0 = "not a transform";
        bus.broadcast(m, EventBus.DefaultTopic);
        Assert.Equal(Vector3.Zero with { Z = -10 }, _looker.targetPosition);

        var ship = new SceneObject("ship").Transform;
        ship.Position = new Vector3(3, -2, 0);
        MsgHelperFunc.Broadcast_LookTarget(ship);
        // One step of 0.05 must land strictly between start and target; the 60 further steps then
        // settle it. Depth is compared exactly because the glide may not touch it.
        Host.Frame(0.05);
        var mid = _cam.Transform.Position;
        Assert.InRange(mid.X, 0.1f, 2.9f);
        Host.Frames(60, 0.05);
        Assert.Equal(3f, _cam.Transform.Position.X, 2);
        Assert.Equal(-2f, _cam.Transform.Position.Y, 2);
        Assert.Equal(-10f, _cam.Transform.Position.Z);
    }

    [Fact]
    public void Switching_cameras_activates_one_and_an_unknown_mode_is_stored_then_refused()
    {
        var mgr = new SceneObject("CamerMgr").AddComponent<CamerMgr>();
        var field = new SceneObject("FieldCam").AddComponent<Camera>();
        mgr.seaMapCamera = _cam;
        mgr.editorAndWarCamera = field;
        Assert.Same(mgr, CamerMgr.Instance);
        mgr.SetMode(CameraMode.EditorAndWar);
        Assert.Equal((false, true), (_cam.SceneObject.ActiveSelf, field.SceneObject.ActiveSelf));
        mgr.SetMode(CameraMode.SeaMap);
        Assert.Equal((true, false), (_cam.SceneObject.ActiveSelf, field.SceneObject.ActiveSelf));
        // The mode is stored before it is refused, so cameraMode reads 7 afterwards while the
        // camera of the last valid mode stays active.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => mgr.SetMode((CameraMode)7));
        Assert.Equal("mode", e.ParamName);
        Assert.Equal((CameraMode)7, mgr.cameraMode);
        Assert.True(_cam.SceneObject.ActiveSelf);
    }
}
