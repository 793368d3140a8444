using System.Diagnostics;
using System.Text.Json;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Framework.Tests;

/// <summary>
/// A child process saves the game in a loop and is killed (SIGKILL) at random moments, many times over
/// one preference file; after each kill a load must hold everything that a returned save held.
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
    public void A_save_that_returned_survives_a_kill_at_any_moment()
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
            var told = new List<SaveGeneration>();
            PlayerData.onLoadRecovered = (g, _) => told.Add(g);
            PlayerData.Load(User);
            var save = PlayerData.Loaded;
            long gold = save.GetItem(ItemID.Gold);

            string where = $"kill {kill} (seed {seed}): gold {gold}, last returned save {acknowledged}\n{output}";
            Assert.True(told.Count == 0, "the load had to recover: " + where);
            Assert.True(gold >= acknowledged && gold <= acknowledged + 1, where);
            // The bag, the key store and the repository were written in one save, so they agree.
            Assert.Equal(gold, save.TryGet(CounterKey, -1L));
            if (gold > 0) Assert.Equal(gold, NewestRecord(save));
            acknowledged = gold;
            Preferences.Reset();
        }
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
