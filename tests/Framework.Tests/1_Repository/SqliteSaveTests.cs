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

    private sealed class FailingStore : SqlitePreferenceStore
    {
        public FailingStore(string path) : base(path) { }
        public int FailAtRow = -1;
        protected override void OnRowWritten(int index)
        {
            if (index == FailAtRow) throw new IOException("disk full");
        }
    }

    [Theory]
    [InlineData(0, false)] // the first row fails, before the integrity text is needed
    [InlineData(3, false)] // the integrity text, written last, fails
    [InlineData(0, true)]
    [InlineData(3, true)]
    public void A_large_save_that_fails_keeps_the_last_saved_state_and_goes_through_whole_on_the_next_save(int failAtRow, bool retry)
    {
        TwoGenerations();
        _open!.Dispose();
        var failing = new FailingStore(File);
        _open = failing;
        Preferences.Store = failing;
        PlayerData.curr = null;
        PlayerDB.Reset();
        PlayerData.Load(User);
        var d = PlayerData.Loaded;
        d.AddItem(ItemID.Gold, 1);
        failing.FailAtRow = failAtRow;
        d.Save(); // told, not thrown
        Assert.True(d.notices.Failing);
        // The view holds the new text beside its own integrity text, ready for the next try.
        Assert.Equal(PlayerDB.Integrity(failing.GetString(DataKey())), failing.GetString(DataKey() + "_MD5"));
        if (retry)
        {
            failing.FailAtRow = -1;
            d.Save();
        }

        var back = Reopen();
        Assert.Equal(retry ? 151 : 150, back.GetItem(ItemID.Gold));
        Assert.Equal(SaveGeneration.Current, back.loadedFrom);
        Assert.Contains(retry ? "\"1\":150" : "\"1\":100", _open!.GetString(DataKey() + "_Prev"));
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

        var back = Reopen();

        Assert.Equal(SaveGeneration.Previous, back.loadedFrom);
        // Saving the unreadable text made the 150-gold save the previous generation.
        long previous = damage == Damage.DoesNotParse ? 150 : 100;
        Assert.Equal(previous, back.GetItem(ItemID.Gold));
        Assert.Contains(Logs.Of(LogType.Error), l => l.StartsWith("[PlayerDB]PlayerDB.", StringComparison.Ordinal));
        back.AddItem(ItemID.Gold, 1);
        back.Save();
        Assert.Equal(previous + 1, Reopen().GetItem(ItemID.Gold));
        Assert.Equal(damaged, _open!.GetString(DataKey() + "_Damaged"));
    }
}
