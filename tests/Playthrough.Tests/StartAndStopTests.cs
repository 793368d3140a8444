using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Playthrough.Tests;

/// <summary>
/// The built game at the edges of a run: started without its tables or over a preference file SQLite refuses,
/// and stopped by the system (SIGTERM) or the terminal (SIGINT) while it plays.
/// </summary>
public sealed class StartAndStopTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fv-edge-" + Guid.NewGuid().ToString("N"));
    private string Prefs => Path.Combine(_dir, "prefs.db");

    public StartAndStopTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_empty_assets_folder_is_named_with_the_missing_table_in_one_sentence(bool exists)
    {
        string assets = Path.Combine(_dir, "assets");
        if (exists) Directory.CreateDirectory(assets);
        var (code, output) = GameProcess.Run(new Dictionary<string, string?>
        {
            ["FISHVOYAGE_PreferencesPath"] = Prefs, ["FISHVOYAGE_AssetsPath"] = assets,
        }, "--headless", "--scene", "MainGame", "--frames", "5");

        Assert.Equal(6, code);
        Assert.Contains($"The game's table \"Cfg/", output);
        Assert.Contains($"the assets folder \"{assets}\"", output);
        Assert.DoesNotContain("   at ", output);
        Assert.DoesNotContain("Exception", output);
        Assert.False(File.Exists(Prefs), "the preference file was made before the tables were checked");
    }

    [Fact]
    public void A_preference_file_cut_short_is_kept_aside_and_the_game_starts_on_what_could_be_read()
    {
        // On the fixed clock the loading pause passes in frames, not in real time.
        var (code, output) = GameProcess.Run(Prefs, "--headless", "--fixed-time", "--to-menu");
        Assert.True(code == 0, output);
        var whole = File.ReadAllBytes(Prefs);
        File.WriteAllBytes(Prefs, whole[..(whole.Length / 2)]);
        File.Delete(Prefs + "-wal");
        File.Delete(Prefs + "-shm");
        var cut = File.ReadAllBytes(Prefs);

        (code, output) = GameProcess.Run(Prefs, "--headless", "--fixed-time", "--to-menu");

        Assert.True(code == 0, output);
        Assert.Contains($"it is kept as \"{Prefs}.damaged\"", output);
        Assert.Equal(cut, File.ReadAllBytes(Prefs + ".damaged"));
    }

    [Fact]
    public void On_one_core_the_game_reaches_the_menu_and_keeps_the_agreed_privacy_policy()
    {
        // One core: no start-up work ahead on another thread, the preference file opened on the main thread.
        var (code, output) = GameProcess.Run(new Dictionary<string, string?>
        {
            ["FISHVOYAGE_PreferencesPath"] = Prefs, ["DOTNET_PROCESSOR_COUNT"] = "1",
        }, "--headless", "--fixed-time", "--to-menu");

        Assert.True(code == 0, output);
        using var store = new Engine.Storage.SqlitePreferenceStore(Prefs);
        Assert.Equal(1, store.GetInt("PrivacyPolicyAccepted"));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // The game is signed in and on its menu (a first run opens a first world on the way) when the signal comes.
    [Theory]
    [InlineData(15)] // SIGTERM: shutting down, logging out
    [InlineData(2)] // SIGINT: Ctrl+C in a terminal
    public void A_signal_to_the_running_game_saves_as_quitting_does_and_exits_0(int signal)
    {
        // A test run started in the background has SIGINT ignored, and the game would inherit that: it starts with
        // the signals as a terminal gives them.
        var psi = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["--default-signal=INT,TERM,HUP", .. GameProcess.Command, "--headless", "--to-menu", "--idle", "600", "--dev"])
            psi.ArgumentList.Add(a);
        psi.Environment["FISHVOYAGE_PreferencesPath"] = Prefs;
        psi.Environment["FISHVOYAGE_LoadingPause"] = "0.1";
        using var game = Process.Start(psi)!;
        var output = new StringBuilder();
        var menu = new ManualResetEventSlim();
        void Read(string? line)
        {
            if (line == null) return;
            lock (output) output.AppendLine(line);
            if (line.Contains("OnShowEvt:Panel_MainMenu isShow = True", StringComparison.Ordinal)) menu.Set();
        }
        game.OutputDataReceived += (_, e) => Read(e.Data);
        game.ErrorDataReceived += (_, e) => Read(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The readers append while the game runs: the output is read under its lock, also for a message.
            string Output()
            {
                lock (output) return output.ToString();
            }
            Assert.True(menu.Wait(TimeSpan.FromMinutes(3)), "the menu was not shown:\n" + Output());
            int mark;
            lock (output) mark = output.Length;
            Assert.Equal(0, kill(game.Id, signal));
            Assert.True(game.WaitForExit(60_000), "the game did not stop after the signal:\n" + Output());
            game.WaitForExit();
            string after;
            lock (output) after = output.ToString(mark, output.Length - mark);
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{after}");
            int told = after.IndexOf(" received: saving and quitting.", StringComparison.Ordinal);
            Assert.True(told >= 0, after);
            Assert.True(after.IndexOf("[PlayerData]PlayerData saving.....", told, StringComparison.Ordinal) > told, "no quit save after the signal:\n" + after);
        }
        finally
        {
            if (!game.HasExited) game.Kill(true);
        }
    }
}
