using System.Diagnostics;

namespace Playthrough.Tests;

/// <summary>
/// Runs the built game as a child process in the window (one window per process): on the display the tests
/// run on, or on a virtual screen it starts itself when there is none. The game is the one built beside these
/// tests (artifacts/&lt;slot&gt;/bin/App/&lt;config&gt;/FishVoyage.dll), or the program the environment variable
/// FV_GAME_PROGRAM names: the release check runs these tests against the natively compiled game.
/// </summary>
internal static class GameProcess
{
    private const string ExitMarker = "game exit code: ";

    /// <summary>The slot folder these tests were built into (artifacts/&lt;slot&gt;).</summary>
    public static string SlotFolder => Bin.Parent!.FullName;

    private static DirectoryInfo TestDir => new(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));

    private static DirectoryInfo Bin => TestDir.Parent!.Parent!;

    /// <summary>The built game.</summary>
    public static string DllPath => Path.Combine(Bin.FullName, "App", TestDir.Name, "FishVoyage.dll");

    /// <summary>The program and first arguments that start the game.</summary>
    public static string[] Command =>
        Environment.GetEnvironmentVariable("FV_GAME_PROGRAM") is { Length: > 0 } program ? [program] : ["dotnet", DllPath];

    /// <summary>Runs the game with <paramref name="args"/>, its preference file at <paramref name="preferences"/>.</summary>
    public static (int Code, string Output) Run(string preferences, params string[] args) =>
        Run(new Dictionary<string, string?> { ["FISHVOYAGE_PreferencesPath"] = preferences }, args);

    /// <summary>Runs the game with <paramref name="args"/> and these environment variables (a null value removes one).</summary>
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var command = Command;
        string game = command[^1];
        Assert.True(File.Exists(game), "the game is not built at " + game);
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || (environment.TryGetValue("DISPLAY", out var given) && !string.IsNullOrEmpty(given));
        var psi = new ProcessStartInfo(display ? command[0] : "xvfb-run") { WorkingDirectory = Path.GetDirectoryName(game)! };
        // xvfb-run can fail its own clean-up after the game exited, so the game's exit code is printed inside it.
        if (!display)
            foreach (var a in new[] { "-a", "-s", "-screen 0 2000x2000x24", "sh", "-c", "\"$@\"; code=$?; echo \"" + ExitMarker + "$code\"; exit $code", "sh", command[0] })
                psi.ArgumentList.Add(a);
        foreach (var a in command.AsSpan(1)) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
            if (value == null) psi.Environment.Remove(key);
            else psi.Environment[key] = value;
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(600_000))
        {
            p.Kill(true);
            throw new TimeoutException("the game did not exit:\n" + stdout.Result + stderr.Result);
        }
        p.WaitForExit();
        string output = stdout.Result + stderr.Result;
        int code = p.ExitCode;
        int marker = output.LastIndexOf(ExitMarker, StringComparison.Ordinal);
        if (marker >= 0)
        {
            var digits = output.AsSpan(marker + ExitMarker.Length);
            int end = 0;
            while (end < digits.Length && char.IsAsciiDigit(digits[end])) end++;
            if (end > 0) code = int.Parse(digits[..end], System.Globalization.CultureInfo.InvariantCulture);
        }
        return (code, output);
    }
}
