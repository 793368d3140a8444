/*
 * Times one fixed 0.02 s physics step over a field that is built once and then keeps evolving.
 * Setup makes the host, world, walls, circles and sensors, then runs the benchmarked step 200
 * times so that measuring starts from a field already in motion. Each call to Step first corrects
 * the velocities held in the two body lists, then advances the world, so every call continues from
 * the state the last one left. A subclass can measure another world by overriding CreateWorld,
 * which Setup calls before any body exists.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scene;

namespace Bench;

/// <summary>
/// 500 small circles bouncing at the atoms' speed (15 units/s) in a walled field among 60 moving sensors:
/// one physics step with its contact reports.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly List<Rigidbody2D> _sensors = new();
    private readonly List<Rigidbody2D> _atoms = new();

    private sealed class HitCounter : Component, ITriggerHandler2D, ICollisionHandler2D
    {
        /// <summary>
        /// Rises and falls with sensor overlaps, but contact points of new collisions are only
        /// added, so it is a running tally and not the number of current touches.
        /// </summary>
        public int Count;
        public void OnTriggerEnter2D(Collider2D other) => Count++;
        public void OnTriggerStay2D(Collider2D other) { }
        public void OnTriggerExit2D(Collider2D other) => Count--;
        public void OnCollisionEnter2D(Collision2D collision) => Count += collision.ContactCount;
        public void OnCollisionStay2D(Collision2D collision) { }
        public void OnCollisionExit2D(Collision2D collision) { }
    }

    /// <summary>Whether the circles also collide with each other (the atoms' merge contacts) or only with walls and sensors.</summary>
    [Params(false, true)]
    public bool CirclesMeet { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Statics.ResetAll();
        _host = BenchHost.Bare();
        _world = Physics2D.Install(_host, CreateWorld());
        _world.Gravity = Vector2.Zero;
        if (!CirclesMeet) _world.IgnoreLayerCollision(PhysicsLayers.G1, PhysicsLayers.G1);
        // The fixed seed gives both parameter values the same starting positions and directions.
        var rnd = new Random(7);
        var bouncy = new PhysicsMaterial2D(0, 1);
        // The 1080 x 1920 reference screen is 10.8 x 19.2 units.
        Wall(-5.9f, 0, 1, 21.2f, bouncy);
        // The centre at 5.9 less half the width of 1 puts the inner face at 5.4, half of 10.8. The
        // length of 21.2 is 19.2 plus a wall's thickness at each end, which closes the corners.
        Wall(5.9f, 0, 1, 21.2f, bouncy);
        Wall(0, -10.1f, 12.8f, 1, bouncy);
        Wall(0, 10.1f, 12.8f, 1, bouncy);
        for (int i = 0; i < 500; i++)
        {
            var o = new SceneObject("atom") { Layer = PhysicsLayers.G1 };
            // With the radius of 0.1 a circle reaches at most 5.3 and 9.5, inside the wall faces
            // at 5.4 and 9.6.
            o.Transform.Position = new Vector3(Range(rnd, -5.2f, 5.2f), Range(rnd, -9.4f, 9.4f), 0);
            var rb = o.AddComponent<Rigidbody2D>();
            rb.FreezeRotation = true;
            var c = o.AddComponent<CircleCollider2D>();
            c.Radius = 0.1f;
            c.SharedMaterial = bouncy;
            o.AddComponent<HitCounter>();
            float a = Range(rnd, 0, MathF.Tau);
            rb.Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 15f;
            _atoms.Add(rb);
        }
        for (int i = 0; i < 60; i++)
        {
            var o = new SceneObject("sensor") { Layer = PhysicsLayers.G2 };
            o.Transform.Position = new Vector3(Range(rnd, -4.5f, 4.5f), Range(rnd, -8.5f, 8.5f), 0);
            var rb = o.AddComponent<Rigidbody2D>();
            // Walls do not push back a kinematic body, so Step turns the sensors itself.
            rb.BodyType = RigidbodyType2D.Kinematic;
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.8f, 0.5f);
            box.IsTrigger = true;
            o.AddComponent<HitCounter>();
            rb.Velocity = new Vector2(Range(rnd, -2, 2), Range(rnd, -2, 2));
            _sensors.Add(rb);
        }
        for (int i = 0; i < 200; i++) Step();
    }

    /// <summary>The world to step (null: the engine's own).</summary>
    protected virtual PhysicsWorld? CreateWorld() => null;

    [Benchmark]
    public void Step()
    {
        // As the game's atoms do: constant speed along the current direction.
        for (int i = 0; i < _atoms.Count; i++)
        {
            var rb = _atoms[i];
            var v = rb.Velocity;
            float len = v.Length();
            // Rescales to speed 15 with the direction kept: (3, 4) has length 5 and becomes (9,
            // 12). A near-zero velocity has no usable direction and would divide by almost
            // nothing, so it is sent right.
            rb.Velocity = len > 1e-5f ? v * (15f / len) : new Vector2(15f, 0);
        }
        for (int i = 0; i < _sensors.Count; i++)
        {
            var rb = _sensors[i];
            var p = rb.Position;
            var v = rb.Velocity;
            // Turns only a sensor still heading outward. At 4.6 with speed 1.5 it flips to -1.5;
            // after one step it is at 4.57, still outside, and the sign test keeps it from
            // flipping back.
            if (p.X < -4.5f && v.X < 0 || p.X > 4.5f && v.X > 0) v.X = -v.X;
            if (p.Y < -8.5f && v.Y < 0 || p.Y > 8.5f && v.Y > 0) v.Y = -v.Y;
            rb.Velocity = v;
        }
        _world.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Statics.ResetAll();
    }

    private static void Wall(float x, float y, float w, float h, PhysicsMaterial2D m)
    {
        var o = new SceneObject("wall") { Layer = PhysicsLayers.Obstacles };
        o.Transform.Position = new Vector3(x, y, 0);
        var b = o.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(w, h);
        b.SharedMaterial = m;
    }

    private static float Range(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);
}
