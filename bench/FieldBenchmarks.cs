using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// A fishing field in play, headless: atoms from the pool flying, bouncing and merging among floating
/// fish, for 60 s of game time (3600 frames, 3000 physics steps) per invocation. Atoms that are lost or
/// merged away are fired again, so the count holds. Speed goal: the typical field runs at least 200 times
/// faster than real time (60 s of game time in under 300 ms). Its floors, run beside it:
/// <see cref="RawAetherFieldBenchmarks"/>, the same bodies in the physics library with nobody taken out or
/// fired again, and <see cref="RawAetherChurnBenchmarks"/>, those bodies with the merge rule's churn (atoms
/// that touch taken out and fired again at about this field's rate, <see cref="Fired"/>) done by the library
/// alone. Neither runs any game code, and both use the library as it comes, with its own tree as the broad
/// phase (the field's world has the engine's grid instead).
/// </summary>
[MemoryDiagnoser]
public class FieldBenchmarks
{
    private const int Frames = 3600;
    private HeadlessHost _host = null!;
    private UnitContaner _contaner = null!;
    private SceneObject _field = null!;
    private readonly List<AtomCtrl> _atoms = new();
    private Random _rnd = null!;

    /// <summary>The game's pictures, painted once (setup is not measured).</summary>
    private static readonly Engine.Resources.FileResourceLoader Loader =
        new Engine.Resources.FileResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets")).AddSpriteProvider(GameArt.CreateDefault());

    [Params(60, 300)]
    public int Atoms { get; set; }

    /// <summary>40 targets with 60 atoms, 60 with 300.</summary>
    public int Targets => TargetOverride >= 0 ? TargetOverride : Atoms <= 60 ? 40 : 60;

    /// <summary>Another number of targets, for measuring the parts of a field apart.</summary>
    public int TargetOverride { get; set; } = -1;

    /// <summary>Atoms fired again in the last run (lost, or merged away).</summary>
    public int Fired { get; private set; }

    [IterationSetup]
    public void Setup()
    {
        Fired = 0;
        Statics.ResetAll();
        // The game's warnings go to the console; the measure is of the field, not of the terminal.
        Engine.Logging.LogStream.ConsoleSink = false;
        // The units read the development switch from the host's settings (the start-up installs empty ones).
        _host = BenchHost.Bare();
        // The fish's swimming and the atoms' unsticking draw from the game's shared random: seeded, every run
        // plays the same minute and its figure moves with the code, not with the draw.
        Engine.Randomness.GameRandom.SeedShared(23);
        Engine.Resources.ResourceHub.Loader = Loader;
        Physics2D.Install(_host);
        _rnd = new Random(11);
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        root.AddComponent<GameMgr>();
        _contaner = root.AddComponent<UnitContaner>();
        RongLuPrefabs.Register();
        RongLuPhysics.Apply();
        var done = false;
        var pools = new[]
        {
            new PoolCfg { name = "AtomCtrl", size = Atoms, path = RongLuPrefabs.AtomPath },
            new PoolCfg { name = "Fish", size = Targets, path = RongLuPrefabs.FishPath },
        };
        _contaner.StartRoutine(_contaner.Init(pools, () => done = true, null));
        _host.RunUntil(() => done, 10);
        _field = new SceneObject("RongLu_Bench");
        SpawnFish();
        _atoms.Clear();
        for (var i = 0; i < Atoms; i++) _atoms.Add(Fire());
    }

    // Real fish of the four suits, swimming in the lower part of the field; tough enough to last the minute.
    private void SpawnFish()
    {
        for (var i = 0; i < Targets; i++)
        {
            var p = new Vector3(R(-4.5f, 4.5f), R(-8.5f, 1.5f), 0);
            var fish = (Fish)_contaner.GetNewUnit("Fish", UnitForce.G2, _field.Transform, p);
            fish.Init();
            fish.SetTypeAndLv((Suits)(i % 4), 1 + i % 11, FishType.Soldier, int.MaxValue / 2);
            fish.canMove = true;
        }
    }

    private AtomCtrl Fire()
    {
        var p = new Vector3(R(-5, 5), R(-9, 6), 0);
        var atom = (AtomCtrl)_contaner.GetNewUnit("AtomCtrl", UnitForce.G1, _field.Transform, p);
        atom.Reset();
        atom.MaxPower = 99999;
        atom.Power = 1 + _rnd.Next(4);
        atom.maxDamageCount = int.MaxValue;
        var a = R(0, MathF.Tau);
        atom.Direct = new Vector2(MathF.Cos(a), MathF.Sin(a));
        atom.speed = 15;
        return atom;
    }

    private float R(float a, float b) => a + (float)_rnd.NextDouble() * (b - a);

    [Benchmark(Description = "60 s of a field in play")]
    public int Field()
    {
        for (var f = 0; f < Frames; f++)
        {
            _host.Frame(1.0 / 60);
            for (var i = 0; i < _atoms.Count; i++)
                if (_atoms[i].deadPending || !_atoms[i].SceneObject.ActiveInHierarchy)
                {
                    _atoms[i] = Fire();
                    Fired++;
                }
        }
        return _atoms.Count;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }
}
