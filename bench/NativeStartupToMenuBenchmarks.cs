using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// The natively compiled game's start-up to the main menu (loading pause off, fresh file and one holding a world,
/// headless and in a window under xvfb-run) beside the baselines of <see cref="StartupToMenuBenchmarks"/>, the
/// minimal console and window on the runtime, with the natively compiled console and window beside them too: the
/// game over either. The native programs are made first with NATIVE=1 bench/startup-menu.sh and startup-window.sh.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 6)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class NativeStartupToMenuBenchmarks : MenuStartBenchmarks
{
    private (string App, string Hello, string HelloWindow) _native;

    protected override string WorldMaker => _native.App;

    protected override void FindPrograms() => _native = AppProcesses.FindNative();

    [Benchmark(Baseline = true), BenchmarkCategory("Headless")]
    public int HelloConsole() => AppProcesses.Run(Apps.Hello, Fresh, OneCore);

    [Benchmark, BenchmarkCategory("Headless")]
    public int NativeHelloConsole() => AppProcesses.Run(_native.Hello, Fresh, OneCore);

    [Benchmark, BenchmarkCategory("Headless")]
    public int NativeHeadlessFreshFile() => AppProcesses.RunWithLoadingPause(_native.App, Fresh, OneCore, NoPause, "--headless", "--to-menu");

    [Benchmark, BenchmarkCategory("Headless")]
    public int NativeHeadlessWithAWorld() => AppProcesses.RunWithLoadingPause(_native.App, World, OneCore, NoPause, "--headless", "--to-menu");

    [Benchmark(Baseline = true), BenchmarkCategory("Windowed")]
    public int HelloWindow() => AppProcesses.Run(Apps.HelloWindow, Fresh, OneCore);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int NativeHelloWindow() => AppProcesses.Run(_native.HelloWindow, Fresh, OneCore);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int NativeWindowedFreshFile() => AppProcesses.RunWithLoadingPause(_native.App, Fresh, OneCore, NoPause, AppProcesses.NeedsDisplay("--to-menu"));

    [Benchmark, BenchmarkCategory("Windowed")]
    public int NativeWindowedWithAWorld() => AppProcesses.RunWithLoadingPause(_native.App, World, OneCore, NoPause, AppProcesses.NeedsDisplay("--to-menu"));
}
