using BenchmarkDotNet.Attributes;
using Game;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// A whole fishing run, headless, as a player plays it: open the field of a suit in the editor, place a booster,
/// aim at the receiver, play, let the launcher fire until the run's timer ends (at time scale 3, frames of
/// 1/60 s), close the field. <see cref="GameSeconds"/> is the game time one run covers (editor frames, the run
/// and the close); the speed goal is at least 200 times real time. One run per invocation, on one game set up
/// once.
/// </summary>
[MemoryDiagnoser]
public class FishingRunBenchmarks
{
    private static readonly Engine.Art.ProceduralArt Art = GameArt.CreateDefault();
    private FishingRunFixture _game = null!;
    private System.Numerics.Vector3 _aim;
    private bool _aimed;

    /// <summary>Game time of the last run in seconds (printed after the runs).</summary>
    public double GameSeconds { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new FishingRunFixture(Art);
        _aimed = false;
        Run();
        Console.WriteLine($"// A fishing run covers {GameSeconds:F1} s of game time.");
    }

    [Benchmark(Description = "a whole fishing run, open to close")]
    public int Run()
    {
        var host = _game.Host;
        var group = _game.Group;
        var start = host.Clock.Time;
        Engine.Randomness.GameRandom.SeedShared(7);
        _game.Plus.AttribPlusTotle!.damageCount = 2;
        group.SetCurr(FishingRunFixture.Slot, Suits.Spades, 2);
        group.EditorMode();
        var field = group.GetCurrRongLu()!;
        if (!host.RunUntil(() => field.status == RongLuStatus.Editing, 10)) throw new InvalidOperationException("no editor");
        field.GetComponentInChildren<ShipCtrl>()!.SetModel(new ShipInfoVo { suits = Suits.Spades, lv = 2, Heart = 10 });
        MsgHelperFunc.StartFishCreate(Suits.Spades, 1);
        var bus = EventBus.instance!;
        var buy = bus.GetNewMsg(Evts.CreateModelInRonglu);
        buy.dataObj = _game.Row("FK_JiaQiang");
        bus.broadcast(buy, EventBus.DefaultTopic);
        if (!_aimed) { _aim = _game.AimAtTheReceiver(field); _aimed = true; }
        else field.GetComponentInChildren<FaSheCtrl>()!.mZhunXinCtrl!.Transform.Position = _aim;
        group.Play(FishingRunFixture.Slot, Suits.Spades, 2);
        if (!host.RunUntil(() => field.status == RongLuStatus.Running, 10)) throw new InvalidOperationException("no run");
        host.Clock.TimeScale = 3;
        if (!host.RunUntil(() => field.status == RongLuStatus.Timeout, 100000)) throw new InvalidOperationException("no time-out");
        host.Clock.TimeScale = 1;
        group.Close();
        host.Frames(3);
        GameSeconds = host.Clock.Time - start;
        return field.SceneObject.ActiveSelf ? 1 : 0;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
