using System.Diagnostics;
using Raylib_cs;

namespace Playthrough.Tests.BuiltGame;

/// <summary>
/// Runs the built game in a child process (raylib allows one window per process), on the virtual screen
/// when there is no display. The binary is the one built beside these tests
/// (artifacts/&lt;slot&gt;/bin/App/&lt;config&gt;/FishVoyage.dll); it is built only when missing.
/// </summary>
internal static class GameApp
{
    private static readonly object BuildLock = new();

    /// <summary>Runs the game with <paramref name="args"/>, its preferences in <paramref name="tempDir"/>.</summary>
    public static (int Code, string Output) Run(string tempDir, params string[] args) => Run(tempDir, null, args);

    /// <summary>As <see cref="Run(string, string[])"/> with extra environment variables (a DISPLAY given there is used as it is).</summary>
    public static (int Code, string Output) Run(string tempDir, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        DllPath();
        var all = new Dictionary<string, string?>
        {
            // The player's real preference file is never touched by a test.
            ["FISHVOYAGE_PreferencesPath"] = Path.Combine(tempDir, "prefs.db"),
            // The loading pause is the same however long; a tenth of a second still shows the loading panel.
            ["FISHVOYAGE_LoadingPause"] = "0.1",
        };
        if (environment != null)
            foreach (var (k, v) in environment) all[k] = v;
        return GameProcess.Run(all, args);
    }

    /// <summary>Screenshots the game: <paramref name="args"/> plus --frames and --screenshot into <paramref name="file"/>.</summary>
    public static Image Screenshot(string tempDir, string file, int frames, params string[] args)
    {
        var all = new List<string>(args) { "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", file };
        var (code, output) = Run(tempDir, all.ToArray());
        Assert.True(code == 0 && File.Exists(file), $"the game did not write the screenshot (exit code {code}):\n{output}");
        return Raylib.LoadImage(file);
    }

    /// <summary>Counts the pixels of the rectangle [x0, x1) x [y0, y1) that <paramref name="match"/> accepts.</summary>
    public static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(Raylib.GetImageColor(image, x, y))) n++;
        return n;
    }

    /// <summary>The built game's path (built first when missing).</summary>
    public static string DllPath()
    {
        // This binary sits in artifacts/<slot>/bin/Playthrough.Tests/<config>/.
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string config = testDir.Name;
        var bin = testDir.Parent!.Parent!;
        string slot = bin.Parent!.Name;
        string dll = Path.Combine(bin.FullName, "App", config, "FishVoyage.dll");
        lock (BuildLock)
        {
            if (File.Exists(dll)) return dll;
            var root = testDir;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "FishVoyage.slnx"))) root = root.Parent;
            Assert.True(root != null, "the repository root (FishVoyage.slnx) was not found above " + testDir.FullName);
            var psi = new ProcessStartInfo("dotnet") { WorkingDirectory = root!.FullName };
            foreach (var a in new[] { "build", Path.Combine("app", "App.csproj"), "-c", config, "-nologo", "-v", "q" }) psi.ArgumentList.Add(a);
            psi.Environment["BuildSlot"] = slot;
            var (code, log) = Execute(psi, 600_000);
            Assert.True(code == 0 && File.Exists(dll), "the game could not be built:\n" + log);
            return dll;
        }
    }

    private static (int Code, string Output) Execute(ProcessStartInfo psi, int timeoutMs)
    {
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(true);
            throw new TimeoutException($"{psi.FileName} did not exit:\n{stdout.Result}{stderr.Result}");
        }
        p.WaitForExit(); // drains the redirected streams
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
