using System.Diagnostics;
using System.Text.Json;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>
/// A child process saves the game in a loop and is killed (SIGKILL) at random moments, many times over
/// one preference file; after each kill a load must hold everything that a returned save held. Then the
/// newest generation on disk is damaged (cut short, as a torn write leaves it, or with one character
/// changed, as a corrupted one does): the load must fall back to the previous generation whole.
/// </summary>
public sealed class SaveKillTests : SaveTestBase
{
    // FV_SAVE_KILLS sets the count; the long soak setting (FV_SOAK_MINUTES) asks for 200.
    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("FV_SAVE_KILLS"), out int n) && n > 0 ? n
        : string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FV_SOAK_MINUTES")) ? 40 : 200;
    // What the saving loop (tests/Support/SaveLoop) writes besides the gold.
    private const string CounterKey = "counter";
    private const string RepositoryName = "LoopRepository";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "save-kill-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_save_that_returned_survives_a_kill_at_any_moment_and_a_damaged_newest_generation_falls_back_to_the_previous()
    {
        Directory.CreateDirectory(_dir);
        string file = Path.Combine(_dir, "prefs.db");
        int seed = Environment.TickCount;
        var random = new Random(seed);
        long acknowledged = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            long acked = RunAndKill(file, random.Next(0, 40), out string output);
            if (acked > 0) acknowledged = acked;

            using var store = new SqlitePreferenceStore(file);
            Assert.Null(store.DamagedFileKeptAt);
            Preferences.Store = store;
            PlayerData.curr = null;
            PlayerDB.Reset();
            PlayerData.Load(User);
            var save = PlayerData.Loaded;
            long gold = save.GetItem(ItemID.Gold);

            string where = $"kill {kill} (seed {seed}): gold {gold}, last returned save {acknowledged}\n{output}";
            Assert.True(save.loadedFrom == SaveGeneration.Current, "the load had to recover: " + where);
            Assert.True(gold >= acknowledged && gold <= acknowledged + 1, where);
            // The bag, the key store and the repository were written in one save, so they agree.
            Assert.Equal(gold, save.TryGet(CounterKey, -1L));
            if (gold > 0) Assert.Equal(gold, NewestRecord(save));
            Preferences.Reset();
            store.Dispose(); // the file is damaged next, beside no open store

            acknowledged = DamagedNewestFallsBack(file, kill % 2 == 0, gold, where);
        }
    }

    // A start that finds the preference file damaged (cut short, as a torn copy leaves it) builds a new one from
    // what can be read and keeps the damaged one aside. Killed at any moment of that, the next start must still
    // hold every entry the damaged file gave, and the damaged bytes must be kept somewhere.
    [Fact]
    public void A_start_killed_while_it_recovers_a_damaged_file_loses_nothing()
    {
        Directory.CreateDirectory(_dir);
        string file = Path.Combine(_dir, "prefs.db");
        var damaged = CutFile(file);
        File.WriteAllBytes(file, damaged);
        var expected = new Dictionary<string, string>();
        using (var first = new SqlitePreferenceStore(file))
            for (int i = 0; i < 400; i++)
                if (first.HasKey("k" + i)) expected["k" + i] = first.GetString("k" + i);
        Assert.True(expected.Count > 100, "too little was readable: " + expected.Count);
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int cut = 0;
        for (int kill = 0; kill < Kills / 2; kill++)
        {
            foreach (var f in Directory.GetFiles(_dir)) File.Delete(f);
            File.WriteAllBytes(file, damaged);
            string output = OpenAndKill(file, random.Next(0, 8));
            if (!output.Contains("opened", StringComparison.Ordinal)) cut++;

            using (var store = new SqlitePreferenceStore(file))
                foreach (var (key, value) in expected)
                    Assert.True(store.GetString(key) == value, $"kill {kill} (seed {seed}): {key} was lost\n{output}");
            Assert.True(Array.Exists(Directory.GetFiles(_dir, "prefs.db.damaged*"), f => !f.EndsWith(".copying", StringComparison.Ordinal)
                && File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged)), $"kill {kill} (seed {seed}): the damaged file was not kept\n{output}");
        }
        Assert.True(cut > 0, "no start was killed before it finished opening");
    }

    // A file of 400 entries cut to half its length; gives the cut bytes.
    private static byte[] CutFile(string file)
    {
        using (var s = new SqlitePreferenceStore(file))
        {
            for (int i = 0; i < 400; i++) s.SetString("k" + i, new string('x', 300) + i);
            s.Save();
        }
        using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;";
            cmd.ExecuteNonQuery();
        }
        var bytes = File.ReadAllBytes(file);
        return bytes[..(bytes.Length / 2)];
    }

    // Starts the child opening the file and kills it (SIGKILL) a random pause after it said it was opening.
    private static string OpenAndKill(string file, int pauseMs)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { ChildPath(), "--open", file }) psi.ArgumentList.Add(a);
        var opening = new ManualResetEventSlim();
        var lines = new System.Text.StringBuilder();
        using var child = new Process { StartInfo = psi };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data == "opening") opening.Set();
            lock (lines) lines.AppendLine(e.Data);
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.AppendLine(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        Assert.True(opening.Wait(60_000), "the child did not start opening");
        Thread.Sleep(pauseMs);
        if (!child.HasExited) child.Kill(); // SIGKILL
        child.WaitForExit();
        lock (lines) return lines.ToString();
    }

    // Damages the newest stored record in the file, loads, and checks that the previous generation came back
    // whole (one save older, the bag, the key store and the repository agreeing) and the damaged record was
    // kept aside; gives the gold the save now holds.
    private static long DamagedNewestFallsBack(string file, bool torn, long newest, string where)
    {
        string key = DataKey();
        using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = torn
                ? "UPDATE prefs SET value = substr(value, 1, length(value) / 2) WHERE key = $k"
                : "UPDATE prefs SET value = substr(value, 1, length(value) / 2) || " +
                  "(CASE substr(value, length(value) / 2 + 1, 1) WHEN 'x' THEN 'y' ELSE 'x' END) || " +
                  "substr(value, length(value) / 2 + 2) WHERE key = $k";
            cmd.Parameters.AddWithValue("$k", key);
            Assert.Equal(1, cmd.ExecuteNonQuery());
        }

        using var store = new SqlitePreferenceStore(file);
        string damaged = store.GetString(key);
        Preferences.Store = store;
        PlayerData.curr = null;
        PlayerDB.Reset();
        PlayerData.Load(User);
        var save = PlayerData.Loaded;
        long gold = save.GetItem(ItemID.Gold);
        string what = (torn ? "torn" : "corrupted") + $" newest record: gold {gold}; {where}";
        Assert.True(save.loadedFrom == SaveGeneration.Previous, "the load did not fall back to the previous generation: " + what);
        Assert.Equal(newest - 1, gold);
        Assert.Equal(gold, save.TryGet(CounterKey, -1L));
        if (gold > 0) Assert.Equal(gold, NewestRecord(save));
        // Nothing is thrown away: the damaged record is kept beside the save.
        Assert.Equal(damaged, store.GetString(key + PlayerDB.DamagedSuffix));
        // Let it go again, so the next kill's damage is kept under the same key and the file stays small.
        store.DeleteKey(key + PlayerDB.DamagedSuffix);
        store.DeleteKey(key + PlayerDB.DamagedSuffix + PlayerDB.MD5Suffix);
        store.Save();
        Preferences.Reset();
        return gold;
    }

    // Starts the saving loop, kills it after its first returned save plus a random pause, and gives the
    // count of the last save it reported as returned (0 when none).
    private static long RunAndKill(string file, int pauseMs, out string output)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(ChildPath());
        psi.ArgumentList.Add(file);
        psi.ArgumentList.Add(User);
        long last = 0;
        var lines = new System.Text.StringBuilder();
        using var firstSave = new ManualResetEventSlim();
        using var child = new Process { StartInfo = psi };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data.StartsWith("saved ", StringComparison.Ordinal))
            {
                Interlocked.Exchange(ref last, long.Parse(e.Data.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture));
                firstSave.Set();
            }
            else lock (lines) lines.AppendLine(e.Data);
        };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.AppendLine(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        // A guard against a child that never saves, not a measure of speed.
        bool saved = false;
        for (int waited = 0; !saved && !child.HasExited && waited < 600; waited++) saved = firstSave.Wait(100);
        if (saved) Thread.Sleep(pauseMs);
        bool exitedByItself = child.HasExited;
        child.Kill(); // SIGKILL
        child.WaitForExit();
        output = lines.ToString();
        Assert.True(saved && !exitedByItself, "the saving loop did not run:\n" + output);
        return Interlocked.Read(ref last);
    }

    private static long NewestRecord(PlayerData save)
    {
        using var doc = JsonDocument.Parse(save.slotDb["Main"][RepositoryName]);
        long newest = 0;
        foreach (var record in doc.RootElement.EnumerateObject())
            newest = Math.Max(newest, record.Value.GetProperty("n").GetInt64());
        return newest;
    }

    private static string ChildPath()
    {
        // This binary sits in artifacts/<slot>/bin/Framework.Tests/<config>/; the child beside it in SaveLoop/.
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string dll = Path.Combine(testDir.Parent!.Parent!.FullName, "SaveLoop", testDir.Name, "SaveLoop.dll");
        Assert.True(File.Exists(dll), "the saving loop is not built: " + dll);
        return dll;
    }
}
