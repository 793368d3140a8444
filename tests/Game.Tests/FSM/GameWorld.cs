using Engine.Hosting;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

/// <summary>
/// The whole game wired on a test's headless host by the composition root over the shipped tables and a
/// memory preference store, in development mode unless told otherwise.
/// </summary>
internal sealed class GameWorld
{
    public readonly MemoryPreferenceStore Store = new();

    public GameWorld(HeadlessHost host, bool development = true)
    {
        Host = host;
        Utils.DevelopmentMode = development;
        // As the app serves them: the shipped files, drawn sprites and synthesized sounds.
        GameWiring.Install(Host, Store, GameWiring.Resources(Path.Combine(AppContext.BaseDirectory, "assets"), GameArt.CreateDefault()));
    }

    public HeadlessHost Host { get; }

    /// <summary>The game scene's installer, set when the scene is built.</summary>
    public GameInstaller Installer { get; set; } = null!;

    /// <summary>Builds the game scene; the machine enters the load state one frame later.</summary>
    public void Start()
    {
        Host.World.Scenes.Register(GameScene.SceneName, _ => Installer = GameScene.Build());
        Host.World.Scenes.LoadNow(GameScene.SceneName);
    }

    public static T_FsmMgr Fsm => T_FsmMgr.instance!;

    public static FsmEnumStatus Current => Fsm.GetCurrStatus();

    public T Resolve<T>() where T : class => Installer.Container.Resolve<T>();

    /// <summary>Runs frames until the machine is in <paramref name="status"/>; fails after the budget.</summary>
    public void RunUntil(FsmEnumStatus status, int maxFrames = 600)
    {
        Assert.True(Host.RunUntil(() => Current == status, maxFrames), "still in " + Current + " after " + maxFrames + " frames");
    }
}
