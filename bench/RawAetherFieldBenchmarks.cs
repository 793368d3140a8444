using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Bench;

/// <summary>
/// The bodies of <see cref="FieldBenchmarks"/> in the physics library alone, as the floor the field's cost is
/// measured against, stepped 3000 times at 0.02 s (60 s). The atoms are what the field makes of them: dynamic
/// circles of 0.3 units at 15 units/s, colliding with each other, without friction or bounciness, turning
/// locked, never sleeping, without swept tests (none is a bullet, so the field switches them off). The fish
/// are sensor boxes of 0.9 x 0.55 that never sleep, moved at 1 to 2 units/s; the library reports their
/// overlaps with the atoms itself (the field finds those in its own pass). As in the field, the atoms bounce
/// off the screen's edges (x within 5.4, y within 9.6) by having their way turned, with no walls. The solver
/// runs the field's own passes (4 over velocities, 2 over positions), not the library's default 8 and 3.
/// Nothing is taken out or fired again here: the field's merge rule takes about 40 atoms out a step and fires
/// them again, which <see cref="RawAetherChurnBenchmarks"/> adds.
/// </summary>
[MemoryDiagnoser]
public class RawAetherFieldBenchmarks
{
    private const float Radius = 0.3f, Speed = 15f, HalfWidth = 5.4f, HalfHeight = 9.6f;
    private World _world = null!;
    private readonly List<Body> _atoms = new();
    private readonly List<Body> _targets = new();
    private SolverIterations _iterations;

    [Params(60, 300)]
    public int Atoms { get; set; }

    public int Targets => Atoms <= 60 ? 40 : 60;

    [IterationSetup]
    public void Setup()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        var rnd = new Random(11);
        _world = new World(Vector2.Zero);
        _iterations = new SolverIterations
        {
            VelocityIterations = 4,
            PositionIterations = 2,
            TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
            TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
            AutoClearForces = true,
        };
        _atoms.Clear();
        _targets.Clear();
        for (var i = 0; i < Targets; i++)
        {
            var b = _world.CreateBody(new Vector2(R(rnd, -4.5f, 4.5f), R(rnd, -8.5f, 1.5f)), 0, BodyType.Kinematic);
            b.CreateRectangle(0.9f, 0.55f, 1, Vector2.Zero).IsSensor = true;
            b.SleepingAllowed = false;
            b.IgnoreCCD = true;
            b.LinearVelocity = new Vector2(R(rnd, -2, 2), R(rnd, -1, 1));
            _targets.Add(b);
        }
        for (var i = 0; i < Atoms; i++)
        {
            var b = _world.CreateBody(new Vector2(R(rnd, -5, 5), R(rnd, -9, 6)), 0, BodyType.Dynamic);
            b.FixedRotation = true;
            b.IgnoreGravity = true;
            b.SleepingAllowed = false;
            b.IgnoreCCD = true;
            var f = b.CreateCircle(Radius, 1);
            f.Friction = 0;
            f.Restitution = 0;
            var a = R(rnd, 0, MathF.Tau);
            b.LinearVelocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * Speed;
            _atoms.Add(b);
        }
    }

    private static float R(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    /// <summary>The world after <see cref="Setup"/>, for <see cref="RawAetherChurnBenchmarks"/>.</summary>
    internal World World => _world;

    /// <summary>The atoms' bodies, in the order they were made.</summary>
    internal IReadOnlyList<Body> AtomBodies => _atoms;

    /// <summary>The fish's bodies, in the order they were made.</summary>
    internal IReadOnlyList<Body> TargetBodies => _targets;

    [Benchmark(Description = "60 s of the same bodies in the physics library")]
    public int Step()
    {
        for (var s = 0; s < 3000; s++) StepOnce();
        return _world.BodyList.Count;
    }

    /// <summary>One 0.02 s step: the atoms' speed held and turned at the edges, the fish turned at theirs.</summary>
    internal void StepOnce()
    {
        for (var i = 0; i < _atoms.Count; i++)
        {
            var b = _atoms[i];
            var v = b.LinearVelocity;
            var len = v.Length();
            v = len > 1e-5f ? v * (Speed / len) : new Vector2(Speed, 0);
            var p = b.Position + v * 0.02f;
            if (p.X < -HalfWidth + Radius && v.X < 0 || p.X > HalfWidth - Radius && v.X > 0) v.X = -v.X;
            if (p.Y < -HalfHeight + Radius && v.Y < 0 || p.Y > HalfHeight - Radius && v.Y > 0) v.Y = -v.Y;
            b.LinearVelocity = v;
        }
        for (var i = 0; i < _targets.Count; i++)
        {
            var b = _targets[i];
            var p = b.Position;
            var v = b.LinearVelocity;
            if (p.X < -4.5f && v.X < 0 || p.X > 4.5f && v.X > 0) v.X = -v.X;
            if (p.Y < -8.5f && v.Y < 0 || p.Y > 1.5f && v.Y > 0) v.Y = -v.Y;
            b.LinearVelocity = v;
        }
        _world.Step(0.02f, ref _iterations);
    }
}
