using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;
using Engine.Settings;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The analytics manager's share of a bus message that happens every frame (a unit event the filter never
/// records): counted in the save, nothing else. Goal: no allocation. A recorded message, which builds its
/// web address, is measured beside it.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AnalyticsBenchmarks
{
    private HeadlessHost _host = null!;
    private AnalysisMgr _mgr = null!;
    private BusMsg _frequent = null!;
    private BusMsg _recorded = null!;

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = BenchHost.Bare();
        var settings = new EngineSettings();
        settings.Set("ServiceAddr", "log.example.com");
        EngineSettings.Current = settings;
        var root = new SceneObject("Root");
        var bus = root.AddComponent<EventBus>();
        var runner = root.AddComponent<ActionRunner>();
        _mgr = root.AddComponent<AnalysisMgr>();
        _host.Frame();
        PlayerData.curr = new PlayerData { userId = "bench" };
        _ = new SlsDB("device", "session", runner, c => c < 8000001 || c > 8900001, "");
        _mgr.Init();
        _frequent = bus.GetNewMsg(Evts.MsgStr_UnitHit);
        _frequent.dataObj_0 = 7;
        _recorded = bus.GetNewMsg(Evts.ItemGet, "reward");
    }

    [Benchmark(Baseline = true)]
    public void FilteredMessage() => _mgr.OnEvt(_frequent);

    [Benchmark]
    public void RecordedMessage()
    {
        _mgr.OnEvt(_recorded);
        SlsDB.Instance!.slsEvtsHelper.logQueue.Clear();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
