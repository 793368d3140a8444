using Engine.Logging;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>The save over the SQLite store, which keeps large texts as UTF-8 and checks and reads them as such.</summary>
public sealed class SqliteSaveTests : SaveTestBase
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sqlite-save-" + Guid.NewGuid().ToString("N"));
    private string File => Path.Combine(_dir, "prefs.db");
    private SqlitePreferenceStore? _open;

    public override void Dispose()
    {
        _open?.Dispose();
        base.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    // A new process: the file opened again and the save loaded.
    private PlayerData Reopen()
    {
        _open?.Dispose();
        _open = new SqlitePreferenceStore(File);
        Preferences.Store = _open;
        PlayerData.curr = null;
        PlayerDB.Reset();
        PlayerData.Load(User);
        return PlayerData.Loaded;
    }

    // Two generations of a large save: the previous with 100 gold, the current with 150.
    private void TwoGenerations()
    {
        var d = Reopen();
        for (int r = 0; r < 7; r++)
        {
            var records = new Dictionary<string, string>();
            for (int i = 0; i < 120; i++) records["k" + i] = new string('鲸', 40);
            d.SetSlot("世界1", "Repo" + r, records);
        }
        d.AddItem(ItemID.Gold, 100);
        d.Save();
        d.AddItem(ItemID.Gold, 50);
        d.Save();
        Assert.Equal(GameJson.Serialize(d), _open!.GetString(DataKey()));
        Assert.True(_open.TryGetUtf8(DataKey(), out var utf8));
        Assert.True(utf8.Length > 64 * 1024, "large enough to be checked beside its reading");
    }

    [Fact]
    public void A_large_save_reads_back_whole_after_a_restart_and_an_unchanged_login_writes_nothing()
    {
        TwoGenerations();
        var back = Reopen();
        Assert.True(_open!.TryGetUtf8(DataKey(), out _)); // read from the file as bytes
        Assert.False(_open.HasPendingChanges);
        Assert.Equal(150, back.GetItem(ItemID.Gold));
        Assert.Equal(7, back.slotDb["世界1"].Count);
        Assert.Contains("\"1\":100", _open.GetString(DataKey() + "_Prev"));
    }

    public enum Damage { ByteChanged, DoesNotParse }

    [Theory]
    [InlineData(Damage.ByteChanged)]
    [InlineData(Damage.DoesNotParse)]
    public void A_damaged_large_save_gives_way_to_the_previous_generation(Damage damage)
    {
        TwoGenerations();
        string damaged;
        if (damage == Damage.ByteChanged)
        {
            damaged = _open!.GetString(DataKey()).Replace("\"1\":150", "\"1\":950");
            _open.SetString(DataKey(), damaged);
            _open.Save();
        }
        else
        {
            damaged = "}" + new string(' ', 20_000); // large enough to be kept as bytes, integrity intact
            PlayerDB.Save(PlayerData.SceneName, PlayerData.SaveKey, damaged);
        }
        var told = new List<SaveGeneration>();
        PlayerData.onLoadRecovered = (g, _) => told.Add(g);

        var back = Reopen();

        Assert.Equal(new[] { SaveGeneration.Previous }, told);
        // Saving the unreadable text made the 150-gold save the previous generation.
        long previous = damage == Damage.DoesNotParse ? 150 : 100;
        Assert.Equal(previous, back.GetItem(ItemID.Gold));
        Assert.Contains(Log.Of(LogType.Error), l => l.StartsWith("[PlayerDB]PlayerDB.", StringComparison.Ordinal));
        back.AddItem(ItemID.Gold, 1);
        back.Save();
        Assert.Equal(previous + 1, Reopen().GetItem(ItemID.Gold));
        Assert.Equal(damaged, _open!.GetString(DataKey() + "_Damaged"));
    }
}
