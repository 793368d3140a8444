using Engine.Logging;
using Engine.Settings;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The preference store over one SQLite file (WAL journal). <c>Set</c>, <see cref="DeleteKey"/> and
/// <see cref="DeleteAll"/> change the in-memory view only; <see cref="Save"/> writes every pending change in
/// one transaction, so a crash or a failed write never leaves half a save on disk. A failed save keeps the
/// previous durable state and keeps the pending changes for the next try.
/// </summary>
public partial class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL);";

    private readonly Dictionary<string, object> _view = new(StringComparer.Ordinal);
    // Keys changed since the last save: the new value, or null for a deleted key.
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private bool _clearAll;
    private readonly SqliteConnection _connection = null!;

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/> (the app's is <see cref="DefaultPath"/>). An existing file
    /// is checked first: a damaged one is kept aside untouched (see <see cref="DamagedFileKeptAt"/>) and what
    /// could be read from it is carried into a new file before anything else is written. A file that is no
    /// database at all is reported and left alone.
    /// </summary>
    public SqlitePreferenceStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        FilePath = Path.GetFullPath(path);
        var before = JournalFiles.Snapshot(FilePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (File.Exists(FilePath)) CheckFile(); // a damaged file is replaced by one holding what could be read
            var cs = new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false, Mode = SqliteOpenMode.ReadWriteCreate };
            _connection = new SqliteConnection(cs.ToString());
            try
            {
                _connection.Open();
                Execute("PRAGMA journal_mode=WAL;");
                Execute("PRAGMA synchronous=FULL;");
                Execute(CreateTable);
                OnOpened();
                ReadAll();
            }
            catch
            {
                FinalizeStatements();
                _connection.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Never recreate a damaged file: the player's data may still be recoverable from it. What this
            // attempt made itself (a new empty file, its journal files) goes again.
            before.RemoveWhatWasMade();
            throw new IOException(OpenProblem.Describe(FilePath, e), e);
        }
    }

    /// <summary>Runs once the file is open and its table made, before anything is read (a seam for failure tests).</summary>
    protected virtual void OnOpened() { }

    /// <summary>The full path of the store's file.</summary>
    public string FilePath { get; }

    /// <summary>Whether changes wait for <see cref="Save"/>.</summary>
    public bool HasPendingChanges => _clearAll || _pending.Count > 0;

    /// <summary>
    /// The default file: the "PreferencesPath" setting of <paramref name="settings"/> when given, otherwise
    /// "prefs.db" in the folder <paramref name="appFolder"/> (the app names it) of the user's local data. The
    /// app opens it before its host runs.
    /// </summary>
    public static string DefaultPath(EngineSettings settings, string appFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(appFolder);
        var configured = settings.GetPath("PreferencesPath");
        if (configured.Length > 0) return configured;
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (root.Length == 0) root = AppContext.BaseDirectory;
        return Path.Combine(root, appFolder, "prefs.db");
    }

    public string GetString(string key, string defaultValue = "") =>
        !_view.TryGetValue(key, out var v) ? defaultValue : v as string ?? (v as Utf8Text)?.ToString() ?? defaultValue;

    public void SetString(string key, string value) => Change(key, value ?? "");

    public int GetInt(string key, int defaultValue = 0) =>
        _view.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Change(key, value);

    public bool HasKey(string key) => _view.ContainsKey(key);

    public void DeleteKey(string key)
    {
        bool had = _view.Remove(key, out var old);
        Release(old);
        if (had || !_clearAll) Put(_pending, key, null);
    }

    public void DeleteAll()
    {
        foreach (var v in _view.Values) Release(v);
        foreach (var v in _pending.Values) Release(v);
        _view.Clear();
        _pending.Clear();
        _clearAll = true;
    }

    /// <summary>Writes every pending change in one transaction. Throws <see cref="IOException"/> when it fails.</summary>
    public void Save()
    {
        if (HasPendingChanges) Commit(null, null);
    }

    /// <summary>
    /// As <see cref="Save()"/>, with the text under <paramref name="lastKey"/> asked of <paramref name="lastValue"/>
    /// only after every other pending change was written, and written last in the same transaction.
    /// </summary>
    public void Save(string lastKey, Func<string> lastValue)
    {
        ArgumentNullException.ThrowIfNull(lastKey);
        ArgumentNullException.ThrowIfNull(lastValue);
        Commit(lastKey, lastValue);
    }

    private void Commit(string? lastKey, Func<string>? lastValue)
    {
        using var tx = _connection.BeginTransaction();
        try
        {
            if (_clearAll) Execute("DELETE FROM prefs;", tx);
            int index = 0;
            foreach (var (key, value) in _pending)
            {
                if (key == lastKey) continue; // written last, with its new value
                WriteRow(key, value);
                OnRowWritten(index++);
            }
            if (lastKey != null)
            {
                Change(lastKey, lastValue!() ?? "");
                WriteRow(lastKey, _pending[lastKey]);
                OnRowWritten(index);
            }
            tx.Commit();
        }
        catch (Exception e)
        {
            tx.Rollback();
            LogStream.Error($"Saving preferences to \"{FilePath}\" failed; the last saved state is kept: {e.Message}");
            throw new IOException($"Saving preferences failed: {e.Message}", e);
        }
        foreach (var v in _pending.Values) Release(v);
        _pending.Clear();
        _clearAll = false;
    }

    /// <summary>Runs inside the save transaction after each written row (a seam for failure tests).</summary>
    protected virtual void OnRowWritten(int index) { }

    public void Dispose()
    {
        FinalizeStatements();
        _connection.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Change(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(_view, key, value);
        Put(_pending, key, value);
    }

    private void Execute(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = _connection.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
