using Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

public partial class SqlitePreferenceStore
{
    /// <summary>Where the damaged file found at opening was kept, or null when the file was sound.</summary>
    public string? DamagedFileKeptAt { get; private set; }

    /// <summary>How many entries were carried out of a damaged file into the new one.</summary>
    public int EntriesCarried { get; private set; }

    // Checks the existing file through a read-only connection, which changes nothing in it (no checkpoint on
    // close). A sound file gives null. A damaged one (a broken index passes SQLite's quick check, yet every
    // later write through that index can be lost) gives every entry that could still be read, newest row last,
    // after the file and its journal were moved aside under one free name.
    private Dictionary<string, object>? CheckFile()
    {
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        string problem;
        var cs = new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false, Mode = SqliteOpenMode.ReadOnly };
        using (var check = new SqliteConnection(cs.ToString()))
        {
            try
            {
                check.Open();
                problem = IntegrityProblem(check);
                if (problem.Length == 0) return null;
                ReadWhatCan(check, rows);
            }
            catch (SqliteException e)
            {
                throw new IOException($"The preference file \"{FilePath}\" cannot be opened: {e.Message}", e);
            }
        }
        DamagedFileKeptAt = MoveAside();
        EntriesCarried = rows.Count;
        LogStream.Error($"The preference file \"{FilePath}\" is damaged ({problem}); it is kept as \"{DamagedFileKeptAt}\" " +
                        $"and the {rows.Count} entries that could be read were carried into a new file.");
        return rows;
    }

    private static string IntegrityProblem(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check;";
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return "no answer to the integrity check";
        string first = r.GetString(0);
        return first == "ok" ? "" : first;
    }

    // Reads the table in row order until it ends or fails: a later row of a key (written beside a broken
    // index) is the newer value.
    private static void ReadWhatCan(SqliteConnection c, Dictionary<string, object> rows)
    {
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT key, kind, value FROM prefs ORDER BY rowid;";
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                if (r.IsDBNull(0) || r.IsDBNull(2)) continue;
                rows[r.GetString(0)] = ValueOf(r.GetInt32(1), r.GetString(2));
            }
        }
        catch (SqliteException e)
        {
            LogStream.Error($"Reading the damaged preference file stopped after {rows.Count} entries: {e.Message}");
        }
    }

    private static object ValueOf(int kind, string text) =>
        kind == 1 && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i)
            ? i : text;

    // Moves the file with its journal files to "<file>.damaged" (or ".damaged-2", ...), keeping the journal
    // beside its file under the names SQLite looks for.
    private string MoveAside()
    {
        string aside = FilePath + ".damaged";
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++) aside = FilePath + ".damaged-" + n;
        File.Move(FilePath, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        return aside;
    }
}
