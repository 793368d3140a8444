using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The unit container at game scale: one headless frame with 2,000 live units (each with hit points,
/// contact damage, buffs, a rigid body and a collider), and spawn, kill and recycle cycles of one pooled
/// unit on a host of its own, 100 cycles per frame (the engine compacts its update list after each frame,
/// as it does in the game). Goals: under 1 ms per frame, 0 bytes per cycle in steady state.
/// <see cref="WithBus"/> adds the event bus, whose death announcement takes a message per kill.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UnitBenchmarks
{
    private const int LiveUnits = 2000;
    private const int Cycles = 10_000;
    private const int CyclesPerFrame = 100;
    private static readonly FsmMsg<UnitFsmEvt> Kill = new(UnitFsmEvt.Kill);

    private HeadlessHost _host = null!;
    private UnitContaner _contaner = null!;

    [Params(false, true)]
    public bool WithBus;

    private sealed class BenchUnit : IUnit { }

    private static SceneObject BuildUnit(Transform? parent)
    {
        var o = new SceneObject("Unit", parent);
        o.AddComponent<BenchUnit>();
        o.AddComponent<Killable>().attrib = new KillableAttribVo { maxHp = 50, hpUpperSercond = 1 };
        o.AddComponent<DamageOnHit>().attrib = new DamageAttribVo { atkMin = 1, atkMax = 3 };
        o.AddComponent<Bufferable>();
        o.AddComponent<Rigidbody2D>().GravityScale = 0f;
        o.AddComponent<CircleCollider2D>().Radius = 0.2f;
        new SceneObject("model", o.Transform);
        return o;
    }

    [GlobalSetup(Target = nameof(FrameWith2000LiveUnits))]
    public void SetupFrame() => Setup(LiveUnits);

    [GlobalSetup(Target = nameof(SpawnKillRecycle))]
    public void SetupCycles()
    {
        Setup(0);
        SpawnKillRecycle();
    }

    private void Setup(int liveUnits)
    {
        Statics.ResetAll();
        LogStream.ConsoleSink = false;
        _host = BenchHost.Bare();
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        if (WithBus) root.AddComponent<EventBus>();
        _contaner = root.AddComponent<UnitContaner>();
        Templates.Register("Bench/Unit", BuildUnit);

        var cfgs = new[]
        {
            new PoolCfg { name = "Unit", size = liveUnits, path = "Bench/Unit" },
            new PoolCfg { name = "Cycle", size = 4, path = "Bench/Unit" },
        };
        var done = false;
        _contaner.StartRoutine(_contaner.Init(cfgs, () => done = true, null));
        _host.RunUntil(() => done, 10);
        for (var i = 0; i < liveUnits; i++)
            _contaner.GetNewUnit("Unit", UnitForce.G1, null, new Vector3(i % 50 * 0.5f, i / 50 * 0.5f, 0));
        _host.Frames(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }

    [Benchmark]
    public void FrameWith2000LiveUnits() => _host.Frame(1.0 / 60.0);

    /// <summary>Spawn, visible death, then what the container's next step does with a dead unit.</summary>
    [Benchmark(OperationsPerInvoke = Cycles)]
    public void SpawnKillRecycle()
    {
        for (var i = 0; i < Cycles; i++)
        {
            var u = _contaner.GetNewUnit("Cycle", UnitForce.G2, null, new Vector3(1, 1, 0));
            u.SendEvt(Kill);
            u.Try2Reset();
            _contaner.ReturnObj(u);
            if (i % CyclesPerFrame == CyclesPerFrame - 1) _host.Frame(1.0 / 60.0);
        }
    }
}
