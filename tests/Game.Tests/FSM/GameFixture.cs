using Engine.Hosting;
using Engine.Logging;
using Engine.Resources;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game.Tests.FSM;

/// <summary>
/// The whole game on the headless host, put together by the composition root over the shipped tables and a
/// memory preference store, in development mode. Every test starts and ends with all statics reset.
/// </summary>
public abstract class GameFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly MemoryPreferenceStore Store = new();
    protected readonly List<(string Message, LogType Type)> Lines = new();
    private readonly LogReceiver _receiver;
    protected GameInstaller Installer = null!;

    protected GameFixture(bool development = true)
    {
        Engine.Statics.ResetAll();
        Utils.DevelopmentMode = development;
        Preferences.Store = Store;
        ResourceHub.Loader = new FileResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"));
        _receiver = (m, _, t) => Lines.Add((m, t));
        LogStream.ConsoleSink = false;
        LogStream.AddReceiver(_receiver);
        Host = new HeadlessHost();
    }

    /// <summary>Builds the game scene; the machine enters the load state one frame later.</summary>
    protected void Start() => Installer = GameScene.Build();

    protected static T_FsmMgr Fsm => T_FsmMgr.instance!;

    protected static FsmEnumStatus Current => Fsm.GetCurrStatus();

    protected T Resolve<T>() where T : class => Installer.Container.Resolve<T>();

    /// <summary>Runs frames until the machine is in <paramref name="status"/>; fails after the budget.</summary>
    protected void RunUntil(FsmEnumStatus status, int maxFrames = 600)
    {
        Assert.True(Host.RunUntil(() => Current == status, maxFrames), "still in " + Current + " after " + maxFrames + " frames");
    }

    protected IEnumerable<string> LinesOf(LogType type)
    {
        foreach (var l in Lines)
            if (l.Type == type) yield return l.Message;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        LogStream.RemoveReceiver(_receiver);
        Engine.Statics.ResetAll();
    }
}
