using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Settings;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The save routine and the login load of a full player (30 domains, 2,000 records) on the SQLite store,
/// each beside raw SQLite writing or reading the same four rows (the save text, its integrity text and the
/// previous generation with its own) with the same durability: WAL, synchronous FULL, one transaction.
/// Each save changes one domain, as the board's save on every return to idle does. The raw writes go through
/// the rows of successive saves taken from the save routine itself: SQLite skips writing a row whose new
/// value equals the stored one (no page is touched, nothing reaches the disk, no sync), so writing the same
/// four rows again and again would measure no write at all.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SaveVsRawBenchmarks
{
    private const string User = "bench";
    private const string Slot = "world-1";
    private readonly List<SaveBenchmarks.BenchDomain> _domains = new();
    private string _folder = "";
    private SqlitePreferenceStore? _store;
    private HeadlessHost? _host;
    private SqliteConnection? _raw;
    private SqliteCommand? _upsert, _select, _selectCurrent;
    private SqliteParameter? _key, _value;
    private readonly string[] _keys = new string[4];
    // The save text and integrity text after each of a run of successive saves; raw write n writes state n as
    // the current rows and state n - 1 as the previous generation, as the save routine did.
    private const int States = 60;
    private readonly (string Data, string Md5)[] _states = new (string, string)[States];
    private readonly (byte[] Data, byte[] Md5)[] _utf8States = new (byte[], byte[])[States];
    private sqlite3_stmt? _utf8Upsert;
    private int _saves, _rawWrites;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Statics.ResetAll();
        Engine.Logging.LogStream.ConsoleSink = false;
        _host = BenchHost.Bare();
        EngineSettings.Current = new EngineSettings();
        _folder = Path.Combine(Path.GetTempPath(), "save-raw-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));
        Preferences.Store = _store;
        PlayerData.Load(User);
        for (int i = 0; i < 30; i++) _domains.Add(new SaveBenchmarks.BenchDomain(i));
        IDomain.SetSlotAndInit(Slot);
        for (int r = 0; r < 2000; r++)
            _domains[r % 30].repository!.SaveOrUpdateEntity(new SaveBenchmarks.BenchVo
            {
                name = "深海宝箱" + r, lv = r % 50, count = r * 1000L, lastTimeUTC = 638_712_345_678_901_237 + r,
                percent = r / 7f, isNew = (r & 1) == 0,
            });
        for (int i = 0; i < 200; i++) PlayerData.Loaded.AddItem(3000 + i, i + 1);
        PlayerData.Loaded.AddItem(ItemID.Gold, 1_000_000);
        // Every domain's changing record is changed once first, so the states below differ as later saves do.
        for (int i = 0; i < States; i++) SaveRoutine();

        string dataKey = PlayerDB.GetDataKey(PlayerData.SceneName, PlayerData.SaveKey);
        _keys[0] = dataKey;
        _keys[1] = dataKey + PlayerDB.MD5Suffix;
        _keys[2] = dataKey + PlayerDB.PrevSuffix;
        _keys[3] = dataKey + PlayerDB.PrevSuffix + PlayerDB.MD5Suffix;
        for (int i = 0; i < States; i++)
        {
            SaveRoutine();
            _states[i] = (_store.GetString(_keys[0]), _store.GetString(_keys[1]));
            _utf8States[i] = (System.Text.Encoding.UTF8.GetBytes(_states[i].Data), System.Text.Encoding.UTF8.GetBytes(_states[i].Md5));
            if (i > 0 && (_store.GetString(_keys[2]) != _states[i - 1].Data || _store.GetString(_keys[3]) != _states[i - 1].Md5))
                throw new InvalidOperationException("The previous generation is not the save before.");
        }
        OpenRaw();
    }

    private void OpenRaw()
    {
        _raw = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(_folder, "raw.db"), Pooling = false, Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString());
        _raw.Open();
        foreach (var sql in new[] { "PRAGMA journal_mode=WAL;", "PRAGMA synchronous=FULL;",
                     "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);" })
        {
            using var cmd = _raw.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
        _upsert = _raw.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($k, 0, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        _key = _upsert.Parameters.Add("$k", SqliteType.Text);
        _value = _upsert.Parameters.Add("$v", SqliteType.Text);
        _select = _raw.CreateCommand();
        _select.CommandText = "SELECT value FROM prefs WHERE key IN ($a, $b, $c, $d);";
        for (int i = 0; i < 4; i++) _select.Parameters.AddWithValue("$" + (char)('a' + i), _keys[i]);
        if (raw.sqlite3_prepare_v2(_raw.Handle, _upsert.CommandText, out _utf8Upsert) != raw.SQLITE_OK)
            throw new InvalidOperationException("The raw statement does not prepare.");
        for (int i = 0; i < States; i++) RawWrite();
        _selectCurrent = _raw.CreateCommand();
        _selectCurrent.CommandText = "SELECT value FROM prefs WHERE key IN ($a, $b);";
        for (int i = 0; i < 2; i++) _selectCurrent.Parameters.AddWithValue("$" + (char)('a' + i), _keys[i]);
        CheckSameRows();
    }

    // The raw reads must read the rows the game's store holds, byte for byte.
    private void CheckSameRows()
    {
        using var cmd = _raw!.CreateCommand();
        cmd.CommandText = "SELECT key, value FROM prefs;";
        using var r = cmd.ExecuteReader();
        int rows = 0;
        while (r.Read())
        {
            rows++;
            string key = r.GetString(0);
            if (Array.IndexOf(_keys, key) < 0 || !r.GetFieldValue<byte[]>(1).AsSpan().SequenceEqual(StoredUtf8(key)))
                throw new InvalidOperationException("The raw row " + key + " is not the game's.");
        }
        if (rows != _keys.Length) throw new InvalidOperationException("The raw table holds " + rows + " rows, not the save's " + _keys.Length + ".");
    }

    private byte[] StoredUtf8(string key) =>
        _store!.TryGetUtf8(key, out var utf8) ? utf8.ToArray() : System.Text.Encoding.UTF8.GetBytes(_store.GetString(key));

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_utf8Upsert != null) raw.sqlite3_finalize(_utf8Upsert);
        _upsert?.Dispose();
        _select?.Dispose();
        _selectCurrent?.Dispose();
        _raw?.Dispose();
        _store?.Dispose();
        _host?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
        Engine.Statics.ResetAll();
    }

    /// <summary>
    /// One record of one domain changes, then the game's save routine runs. The numbers changed keep their width
    /// (a text that grows by a digit moves every byte after it, and SQLite then rewrites all of those pages), and
    /// the saves repeat every <see cref="States"/>: the captured states then follow each other without a jump,
    /// so each raw write rewrites as much of the rows as a save does.
    /// </summary>
    [Benchmark]
    public void SaveRoutine()
    {
        int n = _saves++;
        var repository = _domains[n % 30].repository!;
        repository.GetEntity(repository.TryGetFirstEntity()!.id).count = 10_000_000 + n % States;
        PlayerData.Loaded.AddItem(ItemID.Gold, n % 2 == 0 ? 1 : -1);
        IDomain.SaveAll();
        PlayerData.Loaded.Save();
    }

    /// <summary>Raw SQLite writes the four rows of the next save in one transaction.</summary>
    [Benchmark]
    public void RawWrite()
    {
        int n = _rawWrites++;
        var current = _states[n % States];
        var previous = _states[(n + States - 1) % States];
        using var tx = _raw!.BeginTransaction();
        _upsert!.Transaction = tx;
        Upsert(_keys[0], current.Data);
        Upsert(_keys[1], current.Md5);
        Upsert(_keys[2], previous.Data);
        Upsert(_keys[3], previous.Md5);
        tx.Commit();
    }

    /// <summary>
    /// As <see cref="RawWrite"/>, binding the rows' UTF-8 bytes straight to SQLite: no text is encoded on the way,
    /// as the save routine's store does it.
    /// </summary>
    [Benchmark]
    public void RawWriteUtf8()
    {
        int n = _rawWrites++;
        var current = _utf8States[n % States];
        var previous = _utf8States[(n + States - 1) % States];
        using var tx = _raw!.BeginTransaction();
        Upsert(_keys[0], current.Data);
        Upsert(_keys[1], current.Md5);
        Upsert(_keys[2], previous.Data);
        Upsert(_keys[3], previous.Md5);
        tx.Commit();
    }

    private void Upsert(string key, byte[] utf8)
    {
        raw.sqlite3_bind_text(_utf8Upsert, 1, key);
        raw.sqlite3_bind_text(_utf8Upsert, 2, utf8.AsSpan());
        int rc = raw.sqlite3_step(_utf8Upsert);
        raw.sqlite3_reset(_utf8Upsert);
        if (rc != raw.SQLITE_DONE) throw new InvalidOperationException("The raw write failed: " + rc);
    }

    private void Upsert(string key, string value)
    {
        _key!.Value = key;
        _value!.Value = value;
        _upsert!.ExecuteNonQuery();
    }

    /// <summary>Login in a fresh process: read and verify the save, then every domain reads its repositories.</summary>
    [Benchmark]
    public void LoadAtLogin()
    {
        PlayerDB.Reset(); // a new process knows nothing of the text it last wrote
        PlayerData.Load(User);
        IDomain.SetSlotAndInit(Slot);
    }

    /// <summary>
    /// The login load followed by reading every record of every repository (repositories read their records
    /// when first needed, so this is the whole of the reading work).
    /// </summary>
    [Benchmark]
    public int LoadAndReadEveryRecord()
    {
        LoadAtLogin();
        int records = 0;
        for (int i = 0; i < _domains.Count; i++) records += _domains[i].repository!.GetAll().Count;
        return records;
    }

    /// <summary>
    /// Raw SQLite reads the same four rows as texts (checked at set-up to hold the very bytes of the game's rows): the
    /// current save and the previous generation with their integrity texts, as the game's store reads them when it
    /// opens.
    /// </summary>
    [Benchmark]
    public int RawRead() => ReadTexts(_select!);

    /// <summary>
    /// Raw SQLite reads only the current save and its integrity text, the two rows a login that verifies checks and
    /// reads: a stricter baseline than <see cref="RawRead"/>.
    /// </summary>
    [Benchmark]
    public int RawReadCurrentGeneration() => ReadTexts(_selectCurrent!);

    private static int ReadTexts(SqliteCommand select)
    {
        int chars = 0;
        using var r = select.ExecuteReader();
        while (r.Read()) chars += r.GetString(0).Length;
        return chars;
    }

    /// <summary>100 saves, each changing one domain (run under the memory diagnoser: no Gen2 collection).</summary>
    [Benchmark(OperationsPerInvoke = 100)]
    public void HundredSaves()
    {
        for (int i = 0; i < 100; i++) SaveRoutine();
    }
}
