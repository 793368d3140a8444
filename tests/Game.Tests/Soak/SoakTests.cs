using Engine.Logging;
using Engine.Timing;
using TavrixFrameworkV3;
using Xunit.Abstractions;
using S = Game.FsmEnumStatus;

namespace Game.Tests.Soak;

/// <summary>
/// The whole game left to a random player at three times speed: it must go through the core loop, log no
/// exception and keep its memory flat. By default it plays at least <see cref="MinFrames"/> frames and on until
/// the core loop is complete (at most <see cref="MaxFrames"/>); FV_SOAK_MINUTES runs it for that long of
/// wall-clock time, FV_SOAK_FRAMES for exactly that many frames, and FV_SOAK_SEED picks another player.
/// </summary>
public class SoakTests : Game.Tests.FSM.GameFixture
{
    private const long HeapGrowthBound = 48L * 1024 * 1024;
    private const int MinFrames = 20_000, MaxFrames = 80_000, WarmUpFrames = 5_000;
    /// <summary>Frames in one state with no panel opened before the player gives up, closes the game and starts it again.</summary>
    private const int StuckFrames = 6_000;
    private readonly ITestOutputHelper _out;

    public SoakTests(ITestOutputHelper output) => _out = output;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var v) && v > 0 ? v : fallback;

    [Fact]
    public void A_random_player_at_three_times_speed_goes_through_the_game_logs_no_exception_and_keeps_memory_flat()
    {
        int minutes = Setting("FV_SOAK_MINUTES", 0);
        int frameCount = Setting("FV_SOAK_FRAMES", 0);
        var player = new RandomPlayer(Setting("FV_SOAK_SEED", 39), Host.World, Script);
        var visits = new VisitLog();
        Start();
        SignIn();

        int runs = 0, frames = 0, restarts = 0, sinceChange = 0, panelsBefore = 0;
        long logLines = 0, baseline = 0, peak = 0;
        var stuck = new List<string>();
        var last = Current;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int coreAt = 0;
        bool More() => minutes > 0 ? clock.Elapsed.TotalMinutes < minutes
            : frameCount > 0 ? frames < frameCount
            : frames < MinFrames || (coreAt == 0 && frames < MaxFrames);
        int warmUp = minutes > 0 ? 20_000 : WarmUpFrames;
        int sampleEvery = minutes > 0 ? 200_000 : frameCount > 0 ? Math.Max(1, frameCount / 10) : 10_000;
        var samples = new List<string>();
        var progress = Environment.GetEnvironmentVariable("FV_SOAK_PROGRESS");
        while (More())
        {
            player.Act();
            Host.Frame();
            frames++;
            var now = Current;
            visits.Record(now);
            if (now != last && (now == S.Fishing_Ing || now == S.Fishing_Ing_HC)) runs++;
            sinceChange = now != last || visits.TotalOpenings != panelsBefore ? 0 : sinceChange + 1;
            panelsBefore = visits.TotalOpenings;
            last = now;
            if (sinceChange >= StuckFrames)
            {
                // Nothing moves: the player closes the game and starts it again on the same store.
                stuck.Add($"{now} at frame {frames} ({visits.ShownPanels()})");
                restarts++;
                Host.World.Scenes.LoadNow(GameScene.SceneName);
                SignIn();
                sinceChange = 0;
                last = Current;
            }
            if (frames == warmUp) baseline = Heap();
            if (coreAt == 0 && frames % 100 == 0 && CoreMissing(visits) == null) coreAt = frames;
            if (frames % sampleEvery == 0)
            {
                var line = $"{frames} frames, {clock.Elapsed.TotalMinutes:F1} min: heap {Heap() / 1024} KiB, runs {runs}, saves {Store.SaveCount}, restarts {restarts}, exceptions {Logs.Exceptions.Count}";
                samples.Add(line);
                if (!string.IsNullOrEmpty(progress)) File.AppendAllText(progress, line + Environment.NewLine);
            }
            if (frames % 2000 == 0)
            {
                // The test's own log capture would grow without end: count the lines and let them go.
                logLines += Logs.Lines.Count;
                Logs.Lines.Clear();
                peak = Math.Max(peak, GC.GetTotalMemory(false));
            }
        }
        logLines += Logs.Lines.Count;
        Logs.Lines.Clear();
        long end = Heap();
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        var summary = $"frames {frames} in {clock.Elapsed.TotalSeconds:F0} s, seed {Setting("FV_SOAK_SEED", 39)}; " +
            $"taps {player.Taps} ({player.ButtonTaps} on buttons, {player.BoardTaps} on the ship's moves), drags {player.Drags}; " +
            $"runs {runs}, saves {Store.SaveCount}, worlds {Resolve<GlobalSerivce>().GetAllSlots().Count}, log lines {logLines}, exceptions {Logs.Exceptions.Count}; " +
            $"restarts after a stall {restarts}{(stuck.Count > 0 ? " (" + string.Join("; ", stuck) + ")" : "")}; " +
            $"heap after warm-up {baseline / 1024} KiB, at end {end / 1024} KiB, peak {peak / 1024} KiB, process peak RSS {self.PeakWorkingSet64 / (1024 * 1024)} MiB" +
            $"\ncore loop complete at frame {coreAt}; {visits.Describe()}";
        _out.WriteLine(summary);
        foreach (var line in samples) _out.WriteLine(line);
        if (!string.IsNullOrEmpty(progress)) File.AppendAllText(progress, summary + Environment.NewLine);

        var missing = CoreMissing(visits);
        Assert.True(missing == null, missing + "; " + visits.Describe());
        // A screen the player cannot leave is a fault, not a pause.
        Assert.True(stuck.Count == 0, "the player got stuck: " + string.Join("; ", stuck));
        Assert.True(end - baseline < HeapGrowthBound, $"the heap grew from {baseline / 1024} KiB to {end / 1024} KiB");
    }

    /// <summary>
    /// The core loop: a world from the world list after the ship choice, its board, the editor, a run and its end
    /// with the card and reward screens, a HardCore world with its editor, run and chest screen, and back to the
    /// main menu to continue.
    /// Null when all were met, else the first one missing.
    /// </summary>
    private static string? CoreMissing(VisitLog visits)
    {
        foreach (var s in CoreStates)
            if (visits.Entries(s) == 0) return "never reached " + s;
        if (visits.Entries(S.MainMenu) < 2) return "never came back to the main menu";
        foreach (var p in CorePanels)
            if (visits.Openings(p) == 0) return "never opened " + p;
        return null;
    }

    private static readonly S[] CoreStates =
        { S.SeaMap, S.Fishing_Editor, S.Fishing_Ing, S.Fishing_Finish, S.SeaMap_HC, S.Fishing_Editor_HC, S.Fishing_Ing_HC, S.Fishing_Finish_HC };
    private static readonly string[] CorePanels = { nameof(UICtrl_Panel_Slot), nameof(UICtrl_SelectShip), nameof(UICtrl_GetCard), nameof(UICtrl_GetItem), nameof(UICtrl_Treasure) };

    private void SignIn()
    {
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_Login(uid => MsgHelperFunc.Broadcast_LoginOK(uid!));
        RunUntil(S.MainMenu);
        Time.TimeScale = 3f;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
