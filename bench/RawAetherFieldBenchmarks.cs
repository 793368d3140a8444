using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Bench;

/// <summary>
/// The bodies of <see cref="FieldBenchmarks"/> in the physics library alone, as the floor the field's cost is
/// measured against: the same number of atom circles (0.3 units, 15 units/s, colliding with each other) and
/// floating sensor boxes (0.9 x 0.6) inside the screen's walls, stepped 3000 times at 0.02 s (60 s).
/// Only the steering the game also does is kept: constant atom speed, targets turned at the edges.
/// </summary>
[MemoryDiagnoser]
public class RawAetherFieldBenchmarks
{
    private World _world = null!;
    private readonly List<Body> _atoms = new();
    private readonly List<Body> _targets = new();

    [Params(60, 300)]
    public int Atoms { get; set; }

    public int Targets => Atoms <= 60 ? 40 : 60;

    [IterationSetup]
    public void Setup()
    {
        var rnd = new Random(11);
        _world = new World(Vector2.Zero);
        _atoms.Clear();
        _targets.Clear();
        Wall(-5.9f, 0, 0.5f, 10.6f);
        Wall(5.9f, 0, 0.5f, 10.6f);
        Wall(0, -10.1f, 6.4f, 0.5f);
        Wall(0, 10.1f, 6.4f, 0.5f);
        for (var i = 0; i < Targets; i++)
        {
            var b = _world.CreateBody(new Vector2(R(rnd, -4.5f, 4.5f), R(rnd, -8.5f, 3.5f)), 0, BodyType.Kinematic);
            var f = b.CreateRectangle(0.9f, 0.6f, 1, Vector2.Zero);
            f.IsSensor = true;
            b.LinearVelocity = new Vector2(R(rnd, -2, 2), R(rnd, -2, 2));
            _targets.Add(b);
        }
        for (var i = 0; i < Atoms; i++)
        {
            var b = _world.CreateBody(new Vector2(R(rnd, -5, 5), R(rnd, -9, 6)), 0, BodyType.Dynamic);
            b.FixedRotation = true;
            var f = b.CreateCircle(0.3f, 1);
            f.Friction = 0;
            f.Restitution = 1;
            var a = R(rnd, 0, MathF.Tau);
            b.LinearVelocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 15;
            _atoms.Add(b);
        }
    }

    private void Wall(float x, float y, float hw, float hh)
    {
        var b = _world.CreateBody(new Vector2(x, y), 0, BodyType.Static);
        b.CreateRectangle(hw * 2, hh * 2, 1, Vector2.Zero);
    }

    private static float R(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    [Benchmark(Description = "60 s of the same bodies in the physics library")]
    public int Step()
    {
        for (var s = 0; s < 3000; s++)
        {
            for (var i = 0; i < _atoms.Count; i++)
            {
                var v = _atoms[i].LinearVelocity;
                var len = v.Length();
                _atoms[i].LinearVelocity = len > 1e-5f ? v * (15f / len) : new Vector2(15, 0);
            }
            for (var i = 0; i < _targets.Count; i++)
            {
                var b = _targets[i];
                var p = b.Position;
                var v = b.LinearVelocity;
                if (p.X < -4.5f && v.X < 0 || p.X > 4.5f && v.X > 0) v.X = -v.X;
                if (p.Y < -8.5f && v.Y < 0 || p.Y > 4f && v.Y > 0) v.Y = -v.Y;
                b.LinearVelocity = v;
            }
            _world.Step(0.02f);
        }
        return _world.BodyList.Count;
    }
}
