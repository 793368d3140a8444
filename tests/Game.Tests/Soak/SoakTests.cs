using Engine.Timing;
using TavrixFrameworkV3;
using Xunit.Abstractions;
using S = Game.FsmEnumStatus;

namespace Game.Tests.Soak;

/// <summary>
/// The whole game left to a random player at three times speed: it must log no exception and keep its
/// memory flat. A short run by default; FV_SOAK_MINUTES runs it for that long of wall-clock time and
/// FV_SOAK_SEED picks another player.
/// </summary>
public class SoakTests : Game.Tests.FSM.GameFixture
{
    private const int CiFrames = 6_000;
    private const long HeapGrowthBound = 48L * 1024 * 1024;
    private readonly ITestOutputHelper _out;

    public SoakTests(ITestOutputHelper output) => _out = output;

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var v) && v > 0 ? v : fallback;

    [Fact]
    public void A_random_player_at_three_times_speed_logs_no_exception_and_keeps_memory_flat()
    {
        int minutes = Setting("FV_SOAK_MINUTES", 0);
        var player = new RandomPlayer(Setting("FV_SOAK_SEED", 39), Host.World, Script);
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_Login(uid => MsgHelperFunc.Broadcast_LoginOK(uid!));
        RunUntil(S.MainMenu);
        Time.TimeScale = 3f;

        var seen = new HashSet<S>();
        int runs = 0, frames = 0;
        long baseline = 0, peak = 0;
        var last = Current;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        bool More() => minutes > 0 ? clock.Elapsed.TotalMinutes < minutes : frames < CiFrames;
        int warmUp = minutes > 0 ? 20_000 : CiFrames / 4;
        while (More())
        {
            player.Act();
            Host.Frame();
            frames++;
            var now = Current;
            seen.Add(now);
            if (now != last && (now == S.Fishing_Ing || now == S.Fishing_Ing_HC)) runs++;
            last = now;
            if (frames == warmUp) baseline = Heap();
            if (frames % 2000 == 0) peak = Math.Max(peak, GC.GetTotalMemory(false));
        }
        long end = Heap();
        _out.WriteLine($"frames {frames}, taps {player.Taps} ({player.ButtonTaps} on buttons, {player.BoardTaps} on the ship's moves), runs {runs}, saves {Store.SaveCount}, " +
            $"states {string.Join(",", seen)}, heap after warm-up {baseline / 1024} KiB, at end {end / 1024} KiB, peak {peak / 1024} KiB, " +
            $"{clock.Elapsed.TotalSeconds:F0} s");

        Assert.Contains(S.SeaMap, seen);
        Assert.True(end - baseline < HeapGrowthBound, $"the heap grew from {baseline / 1024} KiB to {end / 1024} KiB");
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
