using System.Runtime.CompilerServices;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;

namespace Game.Tests.FSM;

/// <summary>A game scene loaded again over an unloaded one: its own managers take over, none of the old scene's stays published.</summary>
public class SceneReloadTests : GameFixture
{
    private void SignIn()
    {
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
    }

    [Fact]
    public void A_reloaded_game_scene_publishes_its_own_fish_and_chest_spawners()
    {
        Start();
        SignIn();
        var (oldFish, oldChests) = (CreateFishMgr.Instance, CreateTreasureMgr.Instance);
        Assert.NotNull(oldFish);
        Assert.NotNull(oldChests);

        Host.World.Scenes.LoadNow(GameScene.SceneName);
        SignIn();

        Assert.NotSame(oldFish, CreateFishMgr.Instance);
        Assert.NotSame(oldChests, CreateTreasureMgr.Instance);
        Assert.False(CreateFishMgr.Instance!.IsDestroyed);
        Assert.False(CreateTreasureMgr.Instance!.IsDestroyed);
    }

    [Fact]
    public void A_game_scene_loaded_over_a_paused_run_starts_at_normal_speed()
    {
        Start();
        SignIn();
        IntoARun(0);
        var huds = Installer.uiCtrl!.GetComponentsInChildren<UICtrl_Fishing>(true);
        huds[0].btnPause();
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);

        Host.World.Scenes.LoadNow(GameScene.SceneName);
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
        SignIn();
    }

    // Plays into a run of a new world (HardCore on odd rounds), then gives weak references to the scene's root
    // and managers; nothing of it stays on the test's stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] IntoARun(int round)
    {
        var starter = Resolve<WorldStarter>();
        if (round % 2 == 0) starter.NewGame(Suits.Hearts);
        else starter.NewGameHC(Suits.Hearts);
        Host.Frames(10);
        var run = new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 1 };
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, run));
        Host.Frames(30);
        Fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, run));
        Host.Frames(120);
        Assert.Equal(round % 2 == 0 ? S.Fishing_Ing : S.Fishing_Ing_HC, Current);
        return new[]
        {
            new WeakReference(Installer.SceneObject), new WeakReference(Fsm), new WeakReference(Resolve<BlockGridMgr>()),
            new WeakReference(Resolve<RongLuGroupMgr>()), new WeakReference(Resolve<GlobalSerivce>()),
        };
    }

    [Fact]
    public void Each_reload_in_the_middle_of_a_run_lets_the_old_scene_go()
    {
        Start();
        SignIn();
        var old = new List<WeakReference>();
        for (var round = 0; round < 3; round++)
        {
            old.AddRange(IntoARun(round));
            Host.World.Scenes.LoadNow(GameScene.SceneName);
            SignIn();
        }
        // The last wave of the board's delayed calls has run out.
        Host.Frames(900);
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        for (var i = 0; i < old.Count; i++)
            Assert.False(old[i].IsAlive, "scene " + i / 5 + " is still held: " + (old[i].Target?.GetType().Name ?? "?"));
    }
}
