using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

/// <summary>
/// A headless host with the bus, a recorder of every message on both topics, a loaded save and fresh
/// settings (development mode off); every static is reset before and after.
/// </summary>
public abstract class PlatformTestBase : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly EventBus Bus;
    protected readonly BusRecorder Sent;
    protected readonly EngineSettings Settings = new();
    protected readonly List<(string Message, LogType Type)> Logged = new();
    private readonly LogReceiver _receiver;

    protected PlatformTestBase()
    {
        Engine.Statics.ResetAll();
        EngineSettings.Current = Settings;
        LogStream.ConsoleSink = false;
        _receiver = (m, _, t) => Logged.Add((m, t));
        LogStream.AddReceiver(_receiver);
        Host = new HeadlessHost();
        Bus = new SceneObject("Bus").AddComponent<EventBus>();
        Sent = new SceneObject("Recorder").AddComponent<BusRecorder>();
        Bus.AddEvtListener(Sent.Default, EventBus.DefaultTopic);
        Bus.AddEvtListener(Sent.Global, EventBus.GlobalTopic);
        PlayerData.curr = new PlayerData { userId = "u1" };
    }

    protected bool Dev
    {
        set => Settings.DevelopmentMode = value;
    }

    protected IEnumerable<string> Errors()
    {
        foreach (var l in Logged)
            if (l.Type is LogType.Error or LogType.Exception) yield return l.Message;
    }

    protected void Login(Action<string?> onOK, bool isNeedLogin = true)
    {
        var m = Bus.GetNewMsg(Evts.Login_Start);
        m.actionStr = onOK;
        m.dataObj_0 = isNeedLogin;
        Bus.broadcast(m, EventBus.GlobalTopic);
    }

    protected void Report(Evts evt) => Bus.broadcast(Bus.GetNewMsg(evt), EventBus.GlobalTopic);

    public virtual void Dispose()
    {
        LogStream.RemoveReceiver(_receiver);
        Host.Dispose();
        Engine.Statics.ResetAll();
        GC.SuppressFinalize(this);
    }
}
