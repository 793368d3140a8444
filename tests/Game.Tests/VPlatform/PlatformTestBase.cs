/*
 * Builds the common ground for the platform tests: fresh settings, an in-memory preference store,
 * a bus with a recorder on both topics, and a save for user u1. Derived tests put adapters on this
 * host, drive them with Login and Report, and read the outcome from Sent, Errors and the save.
 */
using Engine.Logging;
using Engine.Scene;
using Engine.Settings;
using Engine.Storage;
using Engine.Testing;
using TavrixFrameworkV3;

namespace Game.Tests.VPlatform;

/// <summary>
/// A headless host with the bus, a recorder of every message on both topics, a loaded save and fresh
/// settings (development mode off).
/// </summary>
public abstract class PlatformTestBase : EngineTest
{
    protected readonly EventBus Bus;
    protected readonly BusRecorder Sent;
    protected readonly EngineSettings Settings = new();

    protected PlatformTestBase()
    {
        // These statics are replaced before any component is created, so values from an earlier
        // test are not picked up.
        EngineSettings.Current = Settings;
        Preferences.Store = new MemoryPreferenceStore();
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

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows errors logged after the call.
    /// </summary>
    protected IEnumerable<string> Errors()
    {
        foreach (var l in Logs)
            if (l.Type is LogType.Error or LogType.Exception) yield return l.Message;
    }

    protected void Login(Action<string?> onOK, bool isNeedLogin = true)
    {
        // The callback travels in actionStr and the flag in dataObj_0, the same message fields an
        // adapter's login reads.
        var m = Bus.GetNewMsg(Evts.Login_Start);
        m.actionStr = onOK;
        m.dataObj_0 = isNeedLogin;
        Bus.broadcast(m, EventBus.GlobalTopic);
    }

    protected void Report(Evts evt) => Bus.broadcast(Bus.GetNewMsg(evt), EventBus.GlobalTopic);
}
