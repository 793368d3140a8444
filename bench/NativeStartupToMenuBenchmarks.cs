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
public class NativeStartupToMenuBenchmarks
{
    private const string NoPause = "0";
    private AppProcesses _apps = null!;
    private (string App, string Hello, string HelloWindow) _native;
    private string _fresh = "", _world = "";

    [Params(false, true)]
    public bool OneCore;

    [GlobalSetup]
    public void Setup()
    {
        _apps = AppProcesses.Find();
        _native = AppProcesses.FindNative();
        _fresh = AppProcesses.NewPreferencePath();
        _world = AppProcesses.NewPreferencePath();
        AppProcesses.Run(_native.App, _world, false, "--headless", "--to-menu", "--new-world");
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
    public int HelloConsole() => AppProcesses.Run(_apps.Hello, _fresh, OneCore);

    [Benchmark, BenchmarkCategory("Headless")]
    public int NativeHelloConsole() => AppProcesses.Run(_native.Hello, _fresh, OneCore);

    [Benchmark, BenchmarkCategory("Headless")]
    public int NativeHeadlessFreshFile() => AppProcesses.RunWithLoadingPause(_native.App, _fresh, OneCore, NoPause, "--headless", "--to-menu");

    [Benchmark, BenchmarkCategory("Headless")]
    public int NativeHeadlessWithAWorld() => AppProcesses.RunWithLoadingPause(_native.App, _world, OneCore, NoPause, "--headless", "--to-menu");

    [Benchmark(Baseline = true), BenchmarkCategory("Windowed")]
    public int HelloWindow() => AppProcesses.Run(_apps.HelloWindow, _fresh, OneCore);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int NativeHelloWindow() => AppProcesses.Run(_native.HelloWindow, _fresh, OneCore);

    [Benchmark, BenchmarkCategory("Windowed")]
    public int NativeWindowedFreshFile() => AppProcesses.RunWithLoadingPause(_native.App, _fresh, OneCore, NoPause, AppProcesses.NeedsDisplay("--to-menu"));

    [Benchmark, BenchmarkCategory("Windowed")]
    public int NativeWindowedWithAWorld() => AppProcesses.RunWithLoadingPause(_native.App, _world, OneCore, NoPause, AppProcesses.NeedsDisplay("--to-menu"));
}
