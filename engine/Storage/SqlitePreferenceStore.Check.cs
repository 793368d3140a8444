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
    // close). A sound file is left as it is. A damaged one (a broken index passes SQLite's quick check, yet every
    // later write through that index can be lost; a file cut short fails even to read its schema) gives way to a
    // new file holding every entry that could still be read, newest row last, and is kept under a free name. A
    // file that is no database at all is not the game's to move: it is refused.
    private void CheckFile()
    {
        var rows = new Dictionary<string, object>(StringComparer.Ordinal);
        string problem;
        var cs = new SqliteConnectionStringBuilder { DataSource = FilePath, Pooling = false, Mode = SqliteOpenMode.ReadOnly };
        using (var check = new SqliteConnection(cs.ToString()))
        {
            check.Open();
            try
            {
                problem = IntegrityProblem(check);
                if (problem.Length == 0) return;
            }
            catch (SqliteException e) when (e.SqliteErrorCode == SqliteCorrupt)
            {
                problem = e.Message.TrimEnd('.');
            }
            ReadWhatCan(check, rows);
        }
        ReplaceDamaged(rows);
        EntriesCarried = rows.Count;
        LogStream.Error($"The preference file \"{FilePath}\" is damaged ({problem}); it is kept as \"{DamagedFileKeptAt}\" " +
                        $"and the {rows.Count} entries that could be read were carried into a new file.");
    }

    private const int SqliteCorrupt = 11;

    private static string IntegrityProblem(SqliteConnection c)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check;";
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return "no answer to the integrity check";
        string first = r.GetString(0);
        return first == "ok" ? "" : first;
    }

    // Reads the table in row order: a later row of a key (written beside a broken index) is the newer value.
    // A page that cannot be read is stepped over: the read goes on from rows further on, probed at growing
    // distances, so one lost page does not cost every row after it. The schema is read leniently, since a file
    // cut short names pages it no longer holds.
    private static void ReadWhatCan(SqliteConnection c, Dictionary<string, object> rows)
    {
        using (var lenient = c.CreateCommand())
        {
            lenient.CommandText = "PRAGMA writable_schema=ON;";
            lenient.ExecuteNonQuery();
        }
        long after = 0; // rowids SQLite gives start at 1
        int lost = 0;
        while (true)
        {
            if (ReadFrom(c, after, rows, out long last, out bool failed) && !failed) break;
            if (!failed) { after = last; continue; }
            lost++;
            long from = Math.Max(after, last);
            long next = NextReadable(c, from);
            if (next == long.MaxValue) break;
            after = next - 1;
        }
        if (lost > 0) LogStream.Error($"Reading the damaged preference file stepped over {lost} unreadable parts; {rows.Count} entries were read.");
    }

    // Reads rows with a rowid above <paramref name="after"/>; true when the table ended or failed.
    private static bool ReadFrom(SqliteConnection c, long after, Dictionary<string, object> rows, out long last, out bool failed)
    {
        last = after;
        failed = false;
        try
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT rowid, key, kind, value FROM prefs WHERE rowid > $after ORDER BY rowid;";
            cmd.Parameters.AddWithValue("$after", after);
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                last = r.GetInt64(0);
                if (r.IsDBNull(1) || r.IsDBNull(3)) continue;
                string key = r.GetString(1), text = r.GetString(3);
                // The part of a page past the cut reads as zeros: a row straddling it is no longer what was written.
                if (key.Length == 0 || key.Contains('\0') || text.Contains('\0')) continue;
                rows[key] = ValueOf(r.IsDBNull(2) ? 0 : r.GetInt32(2), text);
            }
            return true;
        }
        catch (SqliteException)
        {
            failed = true;
            return true;
        }
    }

    // The first rowid past <paramref name="from"/> that can be read, or long.MaxValue when none is found.
    private static long NextReadable(SqliteConnection c, long from)
    {
        for (long step = 1; step > 0 && step < long.MaxValue / 2; step *= 2)
        {
            long probe = from > long.MaxValue - step ? long.MaxValue : from + step;
            try
            {
                using var cmd = c.CreateCommand();
                cmd.CommandText = "SELECT rowid FROM prefs WHERE rowid >= $probe ORDER BY rowid LIMIT 1;";
                cmd.Parameters.AddWithValue("$probe", probe);
                var found = cmd.ExecuteScalar();
                return found is long id ? id : long.MaxValue;
            }
            catch (SqliteException) { }
        }
        return long.MaxValue;
    }

    private static object ValueOf(int kind, string text) =>
        kind == 1 && int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var i)
            ? i : text;

    // Puts a new file holding <paramref name="rows"/> in the damaged one's place, keeping the damaged one (with its
    // journal) under a free name "<file>.damaged" (or ".damaged-2", ...). The damaged file stays where it is until
    // the new one is complete and its copy is kept, so a process killed on the way finds it again and starts over:
    // the new file is built beside it, the copies are made under a temporary name and renamed, and the new file
    // is renamed over the old one last, once the old one's journal (kept in the copy) is out of the way.
    private void ReplaceDamaged(Dictionary<string, object> rows)
    {
        string building = FilePath + ".recovering";
        DeleteWithJournals(building); // a start cut short before: the damaged file is still in place
        try
        {
            using (var fresh = new SqlitePreferenceStore(building))
            {
                foreach (var (key, value) in rows) fresh.Change(key, value);
                fresh.Save();
                // Everything into the file itself before it is renamed: its journal would not follow it.
                fresh.Execute("PRAGMA wal_checkpoint(TRUNCATE);");
            }
            string aside = FilePath + ".damaged";
            for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++) aside = FilePath + ".damaged-" + n;
            foreach (var suffix in Journal)
                if (File.Exists(FilePath + suffix)) KeepCopy(FilePath + suffix, aside + suffix);
            KeepCopy(FilePath, aside);
            foreach (var suffix in Journal) File.Delete(FilePath + suffix);
            File.Move(building, FilePath, overwrite: true);
            foreach (var suffix in Journal) File.Delete(building + suffix);
            DamagedFileKeptAt = aside;
        }
        catch
        {
            DeleteWithJournals(building);
            throw;
        }
    }

    private static readonly string[] Journal = { "-wal", "-shm" };

    private static void KeepCopy(string from, string to)
    {
        File.Copy(from, to + ".copying", overwrite: true);
        File.Move(to + ".copying", to);
    }

    private static void DeleteWithJournals(string file)
    {
        foreach (var suffix in Journal) File.Delete(file + suffix);
        File.Delete(file);
    }
}
