using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// Start-up to the main menu: the game's process started with "--to-menu" (it agrees to the privacy policy
/// and signs in as a player would, and exits in the first frame that draws the main menu), timed from launch
/// to exit, on a fresh preference file (made anew for every run) and on one holding a world, headless and in
/// a window (run under xvfb-run), beside the same baselines as <see cref="StartupBenchmarks"/>: a minimal
/// console and a minimal raylib window. The game's own loading pause (one second) is part of the "...Menu..."
/// figures; the "...LessPause" ones set it to nothing (the LoadingPause setting), which is the start-up's own
/// work. With <see cref="OneCore"/> every process runs pinned to one core (taskset). Goal, less the pause:
/// headless within 4 times its baseline, windowed within 3 times, on one core as well.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 6)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class StartupToMenuBenchmarks : MenuStartBenchmarks
{
    protected override string WorldMaker => Apps.App;

    [Benchmark(Baseline = true), BenchmarkCategory("Headless")]
    public int HelloConsole() => AppProcesses.Run(Apps.Hello, Fresh, OneCore);

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessMenuFreshFile() => AppProcesses.Run(Apps.App, Fresh, OneCore, "--headless", "--to-menu");

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessMenuWithAWorld() => AppProcesses.Run(Apps.App, World, OneCore, "--headless", "--to-menu");

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessFreshFileLessPause() => AppProcesses.RunWithLoadingPause(Apps.App, Fresh, OneCore, NoPause, "--headless", "--to-menu");

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessWithAWorldLessPause() => AppProcesses.RunWithLoadingPause(Apps.App, World, OneCore, NoPause, "--headless", "--to-menu");

    [Benchmark(Baseline = true), BenchmarkCategory("Windowed")]
    public int HelloWindow() => AppProcesses.Run(Apps.HelloWindow, Fresh, OneCore);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedMenuFreshFile() => AppProcesses.Run(Apps.App, Fresh, OneCore, AppProcesses.NeedsDisplay("--to-menu"));

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedMenuWithAWorld() => AppProcesses.Run(Apps.App, World, OneCore, AppProcesses.NeedsDisplay("--to-menu"));

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedFreshFileLessPause() => AppProcesses.RunWithLoadingPause(Apps.App, Fresh, OneCore, NoPause, AppProcesses.NeedsDisplay("--to-menu"));

    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedWithAWorldLessPause() => AppProcesses.RunWithLoadingPause(Apps.App, World, OneCore, NoPause, AppProcesses.NeedsDisplay("--to-menu"));
}
