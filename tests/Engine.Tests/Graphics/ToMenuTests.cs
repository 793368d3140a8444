using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Graphics;

/// <summary>The game run to its main menu as a player starts it (--to-menu), the way the start-up timings run it.</summary>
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
    public void ToMenuGoesWithNothingThatStartsTheGameOtherwise(params string[] args)
    {
        var (code, output) = GameApp.Run(_dir, args);
        Assert.Equal(2, code);
        Assert.Contains("--to-menu", output);
    }
}
