using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// Start-up to the main menu: the game's process started with "--to-menu" (it agrees to the privacy policy
/// and signs in as a player would, and exits in the first frame that draws the main menu), timed from launch
/// to exit, on a fresh preference file (made anew for every run) and on one holding a world, headless and in
/// a window (run under xvfb-run), beside the same baselines as <see cref="StartupBenchmarks"/>: a minimal
/// console and a minimal raylib window. The game's own loading pause (one second) is part of the figure.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 6)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class StartupToMenuBenchmarks
{
    private AppProcesses _apps = null!;
    private string _fresh = "", _world = "";

    [GlobalSetup]
    public void Setup()
    {
        _apps = AppProcesses.Find();
        _fresh = AppProcesses.NewPreferencePath();
        _world = AppProcesses.NewPreferencePath();
        AppProcesses.Run(_apps.App, _world, false, "--headless", "--to-menu", "--new-world");
    }

    [IterationSetup]
    public void FreshFile() => AppProcesses.Delete(_fresh);

    [GlobalCleanup]
    public void Cleanup()
    {
        AppProcesses.Delete(_fresh);
        AppProcesses.Delete(_world);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Headless")]
    public int HelloConsole() => AppProcesses.Run(_apps.Hello, _fresh, false);

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessMenuFreshFile() => AppProcesses.Run(_apps.App, _fresh, false, "--headless", "--to-menu");

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessMenuWithAWorld() => AppProcesses.Run(_apps.App, _world, false, "--headless", "--to-menu");

    [Benchmark(Baseline = true), BenchmarkCategory("Windowed")]
    public int HelloWindow() => AppProcesses.Run(_apps.HelloWindow, _fresh, false);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedMenuFreshFile() => AppProcesses.Run(_apps.App, _fresh, false, AppProcesses.NeedsDisplay("--to-menu"));

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedMenuWithAWorld() => AppProcesses.Run(_apps.App, _world, false, AppProcesses.NeedsDisplay("--to-menu"));
}
