using System.Numerics;
using Engine.Rendering;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

/// <summary>The game scene's two cameras as the flow switches them, and the sea map's look at the ship.</summary>
public class SeaMapCameraTests : GameFixture
{
    private static CamerMgr Cameras => CamerMgr.Instance!;

    private void SignIn()
    {
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
    }

    /// <summary>Lets the camera's smoothing reach its target.</summary>
    private void Settle() => Host.Frames(90);

    private Vector3 Ship() =>
        Resolve<PlayerShipMgr>().GetPlayerBlock(Resolve<BlockGridMgr>().grid!)!.Transform.Position;

    private void AssertLooksAtTheShip(string when)
    {
        Settle();
        var cam = Camera.Main!;
        Assert.Same(Cameras.seaMapCamera, cam);
        var ship = Ship();
        Assert.True(Vector2.Distance(new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y), new Vector2(ship.X, ship.Y)) < 0.01f,
            $"{when}: the camera is at {cam.Transform.Position}, the ship at {ship}");
        Assert.Equal(-10, cam.Transform.Position.Z, 3);
    }

    private static EvtParam Run => new() { ["type"] = Suits.Hearts, ["lv"] = 1 };

    private static void Send(Evts name, object? o0 = null)
    {
        var bus = EventBus.instance!;
        var m = bus.GetNewMsg(name);
        m.dataObj_0 = o0;
        bus.broadcast(m, EventBus.DefaultTopic);
    }

    [Fact]
    public void The_managers_hold_the_scene_cameras_and_the_field_gets_its_own_while_the_editor_and_the_run_are_on()
    {
        Start();
        SignIn();
        var sea = Cameras.seaMapCamera;
        var field = Cameras.editorAndWarCamera;
        Assert.NotNull(sea);
        Assert.NotNull(field);
        Assert.NotSame(sea, field);
        Assert.Same(sea, Resolve<MapObjClick>().targetCamera);
        Assert.Same(field, CreateFishMgr.Instance!.targetCamera);
        Assert.Same(sea, Camera.Main);

        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Same(sea, World.FindAll<CameraMapLooker>(true)[0].targetCamera);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, Run));
        Assert.Equal(S.Fishing_Editor, Current);
        Assert.Same(field, Camera.Main);
        Assert.False(sea!.IsActiveAndEnabled);
        Assert.Equal(new Vector3(0, 0, -10), field!.Transform.Position);
        // The targets come up in the lower 60 % of the field camera's view, above the editor's bottom bar (its
        // lowest 22 %); they have swum for a few frames.
        Host.Frames(10);
        var fish = CreateFishMgr.Instance!.allFish;
        Assert.NotEmpty(fish);
        foreach (var f in fish)
            Assert.InRange(f.Transform.Position.Y, -9.6f + 19.2f * 0.22f, -9.6f + 19.2f * 0.6f);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, Run));
        Assert.Equal(S.Fishing_Ing, Current);
        Assert.Same(field, Camera.Main);
        Assert.Same(field, RongLuCamera.Get());
    }

    [Fact]
    public void The_sea_map_looks_at_the_ship_on_a_worlds_first_visit_after_a_run_and_after_a_world_switch()
    {
        Start();
        SignIn();
        var starter = Resolve<WorldStarter>();
        var first = starter.NewGame(Suits.Hearts);
        Assert.Equal(S.SeaMap, Current);
        // The ship starts away from the camera's rest position, so looking at it moves the camera.
        Assert.NotEqual(Vector2.Zero, new Vector2(Ship().X, Ship().Y));
        AssertLooksAtTheShip("first visit");

        // A lost run: back through the editor to the sea map.
        Fsm.SendEvt(new FsmMsg<E>(E.Next, Run));
        Fsm.SendEvt(new FsmMsg<E>(E.Next, Run));
        Send(Evts.RongLuTimeOut);
        Send(Evts.RongLuTimeOut);
        RunUntil(S.Fishing_Editor, 120);
        Fsm.SendEvt(new FsmMsg<E>(E.Retrun, Run));
        Assert.Equal(S.SeaMap, Current);
        AssertLooksAtTheShip("after a run");

        // Another world, HardCore, then the first one again.
        Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave));
        Assert.Equal(S.MainMenu, Current);
        starter.NewGameHC(Suits.Hearts);
        Assert.Equal(S.SeaMap_HC, Current);
        AssertLooksAtTheShip("a HardCore world");
        Fsm.SendEvt(new FsmMsg<E>(E.ESC));
        starter.StartOldGameSlot(first, GameMode.Normal);
        Assert.Equal(S.SeaMap, Current);
        AssertLooksAtTheShip("back in the first world");
    }
}
