using Engine.Hosting;
using Engine.Storage;
using Engine.Settings;

namespace App;

/// <summary>What start-up checks before the game runs, and how it tells a person at the terminal.</summary>
public static class StartupChecks
{
    /// <summary>The exit code when the preference file cannot be opened.</summary>
    public const int PreferencesExitCode = 4;

    /// <summary>The exit code when the assets folder lacks a table the game reads at start-up.</summary>
    public const int AssetsExitCode = 6;

    /// <summary>
    /// The sentence that names the assets folder and the first table of the game missing from it, or null when
    /// every table is there. The game cannot start without them.
    /// </summary>
    public static string? MissingTable(Engine.Resources.FileResourceLoader resources)
    {
        foreach (var table in new Game.GameConfig().getCfgFileInfo())
        {
            string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.GameConfig.ResPattern, table.name);
            if (resources.HasText(path)) continue;
            string where = Directory.Exists(resources.Root)
                ? $"is missing from the assets folder \"{resources.Root}\""
                : $"cannot be read: the assets folder \"{resources.Root}\" does not exist";
            return $"The game's table \"{path}\" {where}; " +
                   "reinstall the game, or set AssetsPath in settings.json (or FISHVOYAGE_AssetsPath) to the folder that holds its tables.";
        }
        return null;
    }

    /// <summary>
    /// Opens the player's preference file; when it cannot be opened (a full disk, a read-only folder, a file
    /// that is no database) says in one sentence what is wrong and where, and gives null. The file is never
    /// touched then. A damaged file is set aside by the store and the game starts on what could be read.
    /// </summary>
    public static SqlitePreferenceStore? OpenPreferences(EngineSettings settings)
    {
        string path = "";
        try
        {
            path = SqlitePreferenceStore.DefaultPath(settings, AppIdentity.DataFolder);
            return new SqlitePreferenceStore(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            // The store's own error is one sentence naming the file and the cause (a full disk, a read-only folder).
            string said = e is IOException && e.Message.StartsWith("The preference file ", StringComparison.Ordinal)
                ? e.Message.TrimEnd('.')
                : $"The preference file \"{Path.GetFullPath(path)}\" cannot be opened: {e.Message.TrimEnd('.')}";
            Console.Error.WriteLine(said + ". The file is left as it is; set PreferencesPath in settings.json (or FISHVOYAGE_PreferencesPath) to use another one.");
            return null;
        }
    }

    /// <summary>Runs a headless game until it quits or the person presses Ctrl+C, saying so first.</summary>
    public static void RunUntilQuit(HeadlessHost host, string scene)
    {
        Console.Error.WriteLine($"Running scene '{scene}' headless (no window, no sound) until the game quits; press Ctrl+C to stop, or pass --frames N.");
        // Ctrl+C stops the loop through the quit signals: the quit event runs and the preferences close.
        // Held to the target frame rate like the window, so an idle headless game does not spin a core.
        double next = host.Clock.RealtimeSinceStartup;
        while (!host.QuitRequested)
        {
            host.Frame();
            // A frame that asked to quit was the last: no next one to wait for.
            if (host.QuitRequested) break;
            int fps = host.Clock.TargetFrameRate > 0 ? host.Clock.TargetFrameRate : 60;
            next = Math.Max(next + 1.0 / fps, host.Clock.RealtimeSinceStartup - 0.25);
            double wait = next - host.Clock.RealtimeSinceStartup;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }
}
