using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// Start-up as a player meets it: the game's process started with "--frames 1", timed from launch to exit
/// after its first frame. Headless it stands beside a minimal console started the same way; windowed (run the
/// benchmarks under xvfb-run) beside a minimal raylib program that opens its window, draws one text for one
/// frame and exits. With <see cref="OneCore"/> every process runs pinned to one core (taskset). Goal: headless
/// within 5 times its baseline, windowed within 3 times, on one core as well.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class StartupBenchmarks
{
    private AppProcesses _apps = null!;
    private string _prefs = "";

    [Params(false, true)]
    public bool OneCore;

    [GlobalSetup]
    public void Setup()
    {
        _apps = AppProcesses.Find();
        _prefs = AppProcesses.NewPreferencePath();
    }

    [GlobalCleanup]
    public void Cleanup() => AppProcesses.Delete(_prefs);

    [Benchmark(Baseline = true), BenchmarkCategory("Headless")]
    public int HelloConsole() => AppProcesses.Run(_apps.Hello, _prefs, OneCore);

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessFirstFrame() => AppProcesses.Run(_apps.App, _prefs, OneCore, "--headless", "--frames", "1");

    /// <summary>Needs a display (run the benchmarks under xvfb-run).</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Windowed")]
    public int HelloWindow() => AppProcesses.Run(_apps.HelloWindow, _prefs, OneCore);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedFirstFrame() => AppProcesses.Run(_apps.App, _prefs, OneCore, AppProcesses.NeedsDisplay("--frames"), "1");
}
