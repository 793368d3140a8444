using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Bench;

/// <summary>
/// Start-up as a player meets it: the game's process started with "--frames 1" (headless, or windowed when a
/// display is there), timed from launch to exit after its first frame, beside a minimal console started the
/// same way (the baseline). With <see cref="OneCore"/> both run pinned to one core (taskset). Goal: headless
/// within 5 times the console, windowed within 3 times, on one core as well.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class StartupBenchmarks
{
    private string _app = "", _hello = "", _prefs = "";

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
            break;
        }
        foreach (var f in new[] { _app, _hello })
            if (!File.Exists(f)) throw new FileNotFoundException("Build the solution in Release first.", f);
        _prefs = Path.Combine(Path.GetTempPath(), "fv-startup-" + Guid.NewGuid().ToString("N") + ".db");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var f in new[] { _prefs, _prefs + "-wal", _prefs + "-shm" })
            if (File.Exists(f)) File.Delete(f);
    }

    [Benchmark(Baseline = true)]
    public int HelloConsole() => Run(_hello);

    [Benchmark]
    public int HeadlessFirstFrame() => Run(_app, "--headless", "--frames", "1");

    /// <summary>Needs a display (run the benchmarks under xvfb-run); without one the game falls back to headless.</summary>
    [Benchmark]
    public int WindowedFirstFrame() => Run(_app, "--frames", "1");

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
