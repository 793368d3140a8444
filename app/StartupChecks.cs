using Engine.Hosting;
using Engine.Storage;
using Engine.Settings;

namespace App;

/// <summary>What start-up checks before the game runs, and how it tells a person at the terminal.</summary>
public static class StartupChecks
{
    /// <summary>The exit code when the preference file cannot be opened.</summary>
    public const int PreferencesExitCode = 4;

    /// <summary>
    /// Opens the player's preference file; when it cannot be opened (a read-only folder, a file that is no
    /// database) says in one sentence what is wrong and where, and gives null. The file is never touched then.
    /// </summary>
    public static SqlitePreferenceStore? OpenPreferences(EngineSettings settings)
    {
        string path = "";
        try
        {
            path = SqlitePreferenceStore.DefaultPath(settings);
            return new SqlitePreferenceStore(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            string reason = e is IOException && e.InnerException is Microsoft.Data.Sqlite.SqliteException inner ? inner.Message : e.Message;
            Console.Error.WriteLine($"The preference file \"{Path.GetFullPath(path)}\" cannot be opened: {reason.TrimEnd('.')}. " +
                "The file is left as it is; set PreferencesPath in settings.json (or FISHVOYAGE_PreferencesPath) to use another one.");
            return null;
        }
    }

    /// <summary>Runs a headless game until it quits or the person presses Ctrl+C, saying so first.</summary>
    public static void RunUntilQuit(HeadlessHost host, string scene)
    {
        Console.Error.WriteLine($"Running scene '{scene}' headless (no window, no sound) until the game quits; press Ctrl+C to stop, or pass --frames N.");
        ConsoleCancelEventHandler stop = (_, e) =>
        {
            e.Cancel = true; // end the loop cleanly: the quit event runs and the preferences close
            host.Quit();
        };
        Console.CancelKeyPress += stop;
        try
        {
            // Held to the target frame rate like the window, so an idle headless game does not spin a core.
            double next = host.Clock.RealtimeSinceStartup;
            while (!host.QuitRequested)
            {
                host.Frame();
                int fps = host.Clock.TargetFrameRate > 0 ? host.Clock.TargetFrameRate : 60;
                next = Math.Max(next + 1.0 / fps, host.Clock.RealtimeSinceStartup - 0.25);
                double wait = next - host.Clock.RealtimeSinceStartup;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }
        finally
        {
            Console.CancelKeyPress -= stop;
        }
    }
}
