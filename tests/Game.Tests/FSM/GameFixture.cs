using Engine.Audio;
using Engine.Logging;
using Engine.Resources;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

/// <summary>
/// The whole game on the headless host, put together by the composition root over the shipped tables and a
/// memory preference store, in development mode unless told otherwise.
/// </summary>
public abstract class GameFixture : EngineTest
{
    protected readonly MemoryPreferenceStore Store = new();
    protected GameInstaller Installer = null!;

    protected GameFixture(bool development = true)
    {
        Utils.DevelopmentMode = development;
        // As the app serves them: the shipped files, drawn sprites and synthesized sounds.
        GameWiring.Install(Host, Store, GameWiring.Resources(Path.Combine(AppContext.BaseDirectory, "assets"), GameArt.CreateDefault()));
    }

    /// <summary>Builds the game scene; the machine enters the load state one frame later.</summary>
    protected void Start()
    {
        Host.World.Scenes.Register(GameScene.SceneName, _ => Installer = GameScene.Build());
        Host.World.Scenes.LoadNow(GameScene.SceneName);
    }

    protected static T_FsmMgr Fsm => T_FsmMgr.instance!;

    protected static FsmEnumStatus Current => Fsm.GetCurrStatus();

    protected T Resolve<T>() where T : class => Installer.Container.Resolve<T>();

    /// <summary>Runs frames until the machine is in <paramref name="status"/>; fails after the budget.</summary>
    protected void RunUntil(FsmEnumStatus status, int maxFrames = 600)
    {
        Assert.True(Host.RunUntil(() => Current == status, maxFrames), "still in " + Current + " after " + maxFrames + " frames");
    }

    protected IEnumerable<string> LinesOf(LogType type) => Logs.Of(type);
}
