/*
 * Runs the game's panels scene in a child process through GameProcess.Run and judges it by exit
 * code, console output and the keys left in the preference database. xUnit builds a new instance
 * for each test and disposes it afterwards, so every test has its own temporary folder and the two
 * that use p.db never meet. Keys reads the database with plain SQL once the game has exited.
 */
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Playthrough.Tests;

/// <summary>The panels scene is a sample: its worlds and resources stay out of the player's saves unless a
/// preference file is named for it on purpose.</summary>
public sealed class PanelsSceneTests : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fv-panels-" + Guid.NewGuid().ToString("N"));

    public PanelsSceneTests() => Directory.CreateDirectory(_temp);

    public void Dispose() => Directory.Delete(_temp, true);

    // The sea-map sample starts a world of its own and grants resources.
    private static readonly string[] SeaMapSample = { "--headless", "--fixed-time", "--frames", "240", "--scene", "panels", "--panel", "Panel_SeaMap" };

    private static List<string> Keys(string file)
    {
        var keys = new List<string>();
        // Read-only mode makes a missing file fail here instead of being created empty. Without
        // pooling, disposing the connection closes the file, so Dispose can delete the folder.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key FROM prefs ORDER BY key";
        using var r = cmd.ExecuteReader();
        while (r.Read()) keys.Add(r.GetString(0));
        return keys;
    }

    [Fact]
    public void By_default_it_plays_on_a_throwaway_store_and_leaves_the_players_file_as_it_was()
    {
        // The player's file where the game keeps it by default (the user's local data folder).
        var data = Path.Combine(_temp, "data");
        var players = Path.Combine(data, "FishVoyage", "prefs.db");
        Directory.CreateDirectory(Path.GetDirectoryName(players)!);
        // The store is saved and closed before the game starts, so the child process finds a
        // finished file.
        using (var store = new SqlitePreferenceStore(players))
        {
            store.SetString("PlayerOwn", "kept");
            store.Save();
        }

        // The null removes an inherited preference path, which would otherwise name a file and
        // bypass the default location. The two folders keep that default inside the temporary
        // folder.
        var (code, output) = GameProcess.Run(new Dictionary<string, string?>
        {
            ["FISHVOYAGE_PreferencesPath"] = null, ["XDG_DATA_HOME"] = data, ["HOME"] = Path.Combine(_temp, "home"),
        }, SeaMapSample);

        Assert.True(code == 0, $"the panels scene failed (exit code {code}):\n{output}");
        // The sample did start its world.
        Assert.Contains("Curr game slotId = ", output);
        // Comparing the whole key list makes a single extra key from the sample fail the test.
        Assert.Equal(new[] { "PlayerOwn" }, Keys(players));
        using var after = new SqlitePreferenceStore(players);
        Assert.Equal("kept", after.GetString("PlayerOwn"));
    }

    [Fact]
    public void A_preference_file_named_on_purpose_gets_the_samples_saves()
    {
        var named = Path.Combine(_temp, "samples.db");
        var (code, output) = GameProcess.Run(named, SeaMapSample);
        Assert.True(code == 0, $"the panels scene failed (exit code {code}):\n{output}");
        Assert.Contains(Keys(named), k => k.Contains("GameSave", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_panel_name_exits_with_an_error_listing_the_names_it_takes()
    {
        var (code, output) = GameProcess.Run(Path.Combine(_temp, "p.db"), "--headless", "--fixed-time", "--frames", "30", "--scene", "panels", "--panel", "Panel_Nope");
        Assert.Equal(2, code);
        Assert.Contains("Unknown panel 'Panel_Nope'. Panels: ", output);
        Assert.Contains("Panel_Ship", output);
        Assert.Contains("Panel_Slot", output);
    }

    [Fact]
    public void The_world_list_opens_as_the_main_menus_tab()
    {
        var (code, output) = GameProcess.Run(Path.Combine(_temp, "p.db"), "--headless", "--fixed-time", "--frames", "240", "--scene", "panels", "--panel", "Panel_Slot");
        Assert.True(code == 0, $"the panels scene failed (exit code {code}):\n{output}");
        // Checked apart from the exit code, because a run that logs this message could still end
        // with 0.
        Assert.DoesNotContain("No panel for UI address", output);
    }
}
