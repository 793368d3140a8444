using System.Runtime.CompilerServices;
using Engine.Http;
using Engine.Scene;
using Engine.Settings;
using Engine.Storage;
using Engine.Testing;
using Framework.Tests.Platform;
using TavrixFrameworkV3;

namespace Framework.Tests.SDK;

/// <summary>
/// The bus, the action runner, known settings, a scripted platform and a real loopback server that every
/// web request of the clients is routed to.
/// </summary>
public abstract class SdkTestBase : EngineTest
{
    protected readonly LoopbackServer Server = new();
    protected readonly RouteToServer Route;
    protected readonly EngineSettings Settings = new();
    protected readonly EventBus Bus;
    protected readonly ActionRunner Runner;
    protected readonly FakeBridge Bridge = new();
    protected readonly List<BusMsg> Sent = new();

    protected SdkTestBase()
    {
        EngineSettings.Current = Settings;
        Settings.Set("ChannelName", "desk");
        AndroidUtils.Bridge = Bridge;
        Preferences.Store = new MemoryPreferenceStore();
        Route = new RouteToServer(Server);
        HttpRequest.UseHandler(Route);
        Bus = new SceneObject("Bus").AddComponent<EventBus>();
        Runner = new SceneObject("Runner").AddComponent<ActionRunner>();
        var rec = new Recorder(Sent);
        Bus.AddEvtListener(rec, EventBus.DefaultTopic);
        Bus.AddEvtListener(rec, EventBus.GlobalTopic);
    }

    /// <summary>Runs frames of <paramref name="seconds"/> until the condition holds, giving the network time; fails
    /// naming the condition after a generous budget.</summary>
    protected bool Pump(Func<bool> condition, double seconds = 0.05, [CallerArgumentExpression(nameof(condition))] string waitedFor = "")
    {
        FrameWaits.RunUntil(Host, condition, 10_000, seconds, FrameWaits.NetworkPause, waitedFor);
        return true;
    }

    protected IEnumerable<string> Errors() => Logs.Of(Engine.Logging.LogType.Error);

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    private sealed class Recorder : IEvtHandle
    {
        private readonly List<BusMsg> _into;
        public Recorder(List<BusMsg> into) => _into = into;
        public void OnEvt(BusMsg msg) => _into.Add(msg);
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public bool IsMyEvt(Evts evt) => true;
    }
}
