using System.Diagnostics;

namespace Bench;

/// <summary>
/// The game and the two baselines as processes, for the start-up timings: the minimal console and the minimal
/// raylib window, built beside Bench in artifacts/&lt;slot&gt;/bin/.
/// </summary>
internal sealed class AppProcesses
{
    public string App { get; }
    public string Hello { get; }
    public string HelloWindow { get; }

    private AppProcesses(string app, string hello, string helloWindow) { App = app; Hello = hello; HelloWindow = helloWindow; }

    /// <summary>Finds the built programs from the folder the benchmark runs in (below artifacts/&lt;slot&gt;/bin/Bench/release/).</summary>
    public static AppProcesses Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string app = Path.Combine(dir.FullName, "App", "release", "FishVoyage.dll");
            if (!File.Exists(app)) continue;
            var found = new AppProcesses(app, Path.Combine(dir.FullName, "Hello", "release", "Hello.dll"),
                Path.Combine(dir.FullName, "HelloWindow", "release", "HelloWindow.dll"));
            foreach (var f in new[] { found.Hello, found.HelloWindow })
                if (!File.Exists(f)) throw new FileNotFoundException("Build the solution in Release first.", f);
            return found;
        }
        throw new FileNotFoundException("Build the solution in Release first: FishVoyage.dll not found above " + AppContext.BaseDirectory);
    }

    /// <summary>A new preference file's path in the temporary folder (nothing is made yet).</summary>
    public static string NewPreferencePath() => Path.Combine(Path.GetTempPath(), "fv-startup-" + Guid.NewGuid().ToString("N") + ".db");

    /// <summary>Deletes a preference file with its journal files.</summary>
    public static void Delete(string prefs)
    {
        foreach (var f in new[] { prefs, prefs + "-wal", prefs + "-shm" })
            if (File.Exists(f)) File.Delete(f);
    }

    /// <summary>The argument itself, or an error when a windowed run has no display to run on.</summary>
    public static string NeedsDisplay(string arg) =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? throw new InvalidOperationException("The windowed start-up needs a display: run the benchmark under xvfb-run.")
            : arg;

    /// <summary>
    /// The natively compiled game, console and window (artifacts/&lt;slot&gt;-native/program, hello and hello-window,
    /// which bench/startup-menu.sh and bench/startup-window.sh make with NATIVE=1).
    /// </summary>
    public static (string App, string Hello, string HelloWindow) FindNative()
    {
        var apps = Find();
        // artifacts/<slot>/bin/App/release/FishVoyage.dll -> artifacts/<slot>-native
        var slot = new FileInfo(apps.App).Directory!.Parent!.Parent!.Parent!;
        string native = Path.Combine(slot.Parent!.FullName, slot.Name + "-native");
        var found = (Path.Combine(native, "program", "FishVoyage"), Path.Combine(native, "hello", "Hello"), Path.Combine(native, "hello-window", "HelloWindow"));
        foreach (var f in new[] { found.Item1, found.Item2, found.Item3 })
            if (!File.Exists(f)) throw new FileNotFoundException("Compile the programs natively first: NATIVE=1 bash bench/startup-menu.sh 1, and the same for startup-window.sh.", f);
        return found;
    }

    /// <summary>
    /// Runs <paramref name="dll"/> to its end (pinned to one core with <paramref name="oneCore"/>), on the runtime, or
    /// itself when it is a natively compiled program (no ".dll"); throws unless it exits with 0.
    /// </summary>
    public static int Run(string dll, string prefs, bool oneCore, params string[] args) => RunWithLoadingPause(dll, prefs, oneCore, null, args);

    /// <summary>As <see cref="Run(string, string, bool, string[])"/> with the game's loading pause set to <paramref name="loadingPause"/> seconds (null: the game's own).</summary>
    public static int RunWithLoadingPause(string dll, string prefs, bool oneCore, string? loadingPause, params string[] args)
    {
        bool native = !dll.EndsWith(".dll", StringComparison.Ordinal);
        var psi = new ProcessStartInfo(oneCore ? "taskset" : native ? dll : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (oneCore) { psi.ArgumentList.Add("-c"); psi.ArgumentList.Add("0"); psi.ArgumentList.Add(native ? dll : "dotnet"); }
        if (!native) psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["FISHVOYAGE_PreferencesPath"] = prefs;
        if (loadingPause != null) psi.Environment["FISHVOYAGE_LoadingPause"] = loadingPause;
        using var p = Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        errors.Wait();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {p.ExitCode}: {errors.Result}");
        return p.ExitCode;
    }
}
