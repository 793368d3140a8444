using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Playthrough.Tests.BuiltGame;

/// <summary>The game run to its main menu as a player starts it (--to-menu), the way the start-up timings run it.</summary>
[Collection(BuiltGameCollection.Name)]
public sealed class ToMenuTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fv-menu-" + Guid.NewGuid().ToString("N"));

    public ToMenuTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void AFreshFileGoesThroughTheGateToTheMenuAndANewWorldIsKeptForTheNextStart()
    {
        var (code, output) = GameApp.Run(_dir, "--headless", "--to-menu");
        Assert.True(code == 0, output);
        Assert.Contains("Scene loaded: MainGame", output);   // through the privacy gate
        using (var prefs = new SqlitePreferenceStore(Path.Combine(_dir, "prefs.db")))
            Assert.Equal(1, prefs.GetInt("PrivacyPolicyAccepted", 0)); // agreed as a player would

        Assert.Equal(0, SeaMaps());
        (code, output) = GameApp.Run(_dir, "--headless", "--to-menu", "--new-world");
        Assert.True(code == 0, output);
        Assert.Equal(1, SeaMaps());                          // the new world's sea map is saved
        (code, output) = GameApp.Run(_dir, "--headless", "--to-menu");
        Assert.True(code == 0, output);                      // a returning player with a world reaches the menu too
    }

    // The worlds' sea maps in the preference file.
    private long SeaMaps()
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(_dir, "prefs.db"), Pooling = false }.ToString());
        db.Open();
        using var count = db.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM prefs WHERE key LIKE 'SeaMapDomainRepository!_%' ESCAPE '!'";
        return (long)count.ExecuteScalar()!;
    }

    [Theory]
    [InlineData("--new-world")]
    [InlineData("--to-menu", "--frames", "3")]
    [InlineData("--to-menu", "--scene", "title")]
    [InlineData("--idle", "3")]
    [InlineData("--to-menu", "--idle", "0")]
    public void ToMenuGoesWithNothingThatStartsTheGameOtherwise(params string[] args)
    {
        var (code, output) = GameApp.Run(_dir, args);
        Assert.Equal(2, code);
        Assert.Contains(args[^1] == "0" ? "--idle needs a positive number" : "--to-menu", output);
    }

    [Fact]
    public void AnIdleMenuInAWindowIsShownAgainUnchangedReportsTheCoreItUsedAndItsScreenshotIsOfTheMenu()
    {
        string shot = Path.Combine(_dir, "menu.png");
        // A first start leaves the menu for its first world at once: the menu is idle for a player with a world.
        var (code, output) = GameApp.Run(_dir, "--headless", "--to-menu", "--new-world");
        Assert.True(code == 0, output);
        (code, output) = GameApp.Run(_dir, "--to-menu", "--idle", "0.5", "--screenshot", shot);
        Assert.True(code == 0, output);
        Assert.Matches(@"idle cpu [0-9.]+ % of a core, [0-9.]+ frames/s, on the main menu for 0\.[5-9] s", output);
        // Nothing moves on the idle menu: its frames are shown again without being drawn anew.
        var kept = System.Text.RegularExpressions.Regex.Match(output, @"frames since start-up shown again unchanged: (\d+)");
        Assert.True(kept.Success && int.Parse(kept.Groups[1].Value) >= 10, output);
        var image = Raylib_cs.Raylib.LoadImage(shot);
        try
        {
            // The menu's bottom bar of tab buttons, not the title's sand or the sign-in screen.
            Assert.True(GameApp.Count(image, 0, 840, 540, 960, c => c.B > 120 && c.R < 120) > 10_000, "no menu tab bar");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
