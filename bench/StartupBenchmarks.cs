using System.Diagnostics;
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
    private string _app = "", _hello = "", _helloWindow = "", _prefs = "";

    [Params(false, true)]
    public bool OneCore;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark runs from a folder below artifacts/<slot>/bin/Bench/release/; the game and the console
        // were built beside Bench in artifacts/<slot>/bin/.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string app = Path.Combine(dir.FullName, "App", "release", "FishVoyage.dll");
            if (!File.Exists(app)) continue;
            _app = app;
            _hello = Path.Combine(dir.FullName, "Hello", "release", "Hello.dll");
            _helloWindow = Path.Combine(dir.FullName, "HelloWindow", "release", "HelloWindow.dll");
            break;
        }
        foreach (var f in new[] { _app, _hello, _helloWindow })
            if (!File.Exists(f)) throw new FileNotFoundException("Build the solution in Release first.", f);
        _prefs = Path.Combine(Path.GetTempPath(), "fv-startup-" + Guid.NewGuid().ToString("N") + ".db");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var f in new[] { _prefs, _prefs + "-wal", _prefs + "-shm" })
            if (File.Exists(f)) File.Delete(f);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Headless")]
    public int HelloConsole() => Run(_hello);

    [Benchmark, BenchmarkCategory("Headless")]
    public int HeadlessFirstFrame() => Run(_app, "--headless", "--frames", "1");

    /// <summary>Needs a display (run the benchmarks under xvfb-run).</summary>
    [Benchmark(Baseline = true), BenchmarkCategory("Windowed")]
    public int HelloWindow() => Run(_helloWindow);

    /// <summary>Needs a display; without one the game would fall back to headless.</summary>
    [Benchmark, BenchmarkCategory("Windowed")]
    public int WindowedFirstFrame() => Run(_app, NeedsDisplay("--frames"), "1");

    private static string NeedsDisplay(string arg) =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? throw new InvalidOperationException("The windowed start-up needs a display: run the benchmark under xvfb-run.")
            : arg;

    private int Run(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo(OneCore ? "taskset" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (OneCore) { psi.ArgumentList.Add("-c"); psi.ArgumentList.Add("0"); psi.ArgumentList.Add("dotnet"); }
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["FISHVOYAGE_PreferencesPath"] = _prefs;
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        errors.Wait();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {p.ExitCode}.");
        return p.ExitCode;
    }
}
