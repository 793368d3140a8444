/*
 * Plays one scripted scene twice, once per broad phase, and compares the two text logs line by
 * line. Contacts and triggers are written by a component on each object as they are reported,
 * while poses and query answers are sampled after every fifth step. The comparison holds only if
 * the runs differ in nothing else, so each starts from reset statics and draws from a generator
 * with the same seed.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;
using nkast.Aether.Physics2D.Collision;

namespace Engine.Tests.Physics;

/// <summary>
/// A busy scene run on the world's broad phase and on the library's own tree: the same contact reports in the
/// same order, the same poses to the bit, and the same query answers.
/// </summary>
public class BroadPhaseSceneTests : IDisposable
{
    public void Dispose() => Statics.ResetAll();

    [Fact]
    public void ContactsPosesAndQueriesAreThoseOfTheLibrarysTree()
    {
        // The null in the second run leaves the choice of broad phase to the world itself.
        var withTree = Run(new DynamicTreeBroadPhase());
        var withGrid = Run(null);
        // Two empty logs would match as well, so the scene must first prove busy enough and
        // contain both collisions and triggers.
        Assert.True(withTree.Count > 2000, $"the scene logged only {withTree.Count} lines");
        Assert.Contains(withTree, l => l.Contains(":C:Enter:"));
        Assert.Contains(withTree, l => l.Contains(":T:Enter:"));
        for (int i = 0; i < Math.Min(withTree.Count, withGrid.Count); i++)
            Assert.True(withTree[i] == withGrid[i], $"line {i}: tree '{withTree[i]}', grid '{withGrid[i]}'");
        // Compared after the lines, so that a failure names the first line that differs before it
        // reports a mere difference in length.
        Assert.Equal(withTree.Count, withGrid.Count);
    }

    private static List<string> Run(IBroadPhase? broadPhase)
    {
        Statics.ResetAll();
        var log = new List<string>();
        using var host = EngineStartup.StartHeadless(EngineTest.NoModules);
        var phys = Physics2D.Install(host, broadPhase == null ? new PhysicsWorld() : new PhysicsWorld(broadPhase));
        phys.Gravity = Vector2.Zero;
        // Balls get layers 0 to 3 in turn, so ball2 and ball3, for example, pass through each
        // other and the filter is exercised too.
        phys.IgnoreLayerCollision(2, 3);
        var bouncy = new PhysicsMaterial2D(0, 1);
        foreach (var (n, x, y, w, h) in new[] { ("L", -6f, 0f, 1f, 14f), ("R", 6f, 0f, 1f, 14f), ("B", 0f, -6.5f, 13f, 1f), ("T", 0f, 6.5f, 13f, 1f), ("post", 1f, 1f, 0.6f, 0.6f) })
            Solid(n, x, y, w, h, log).SharedMaterial = bouncy;
        var zone = Solid("zone", -2f, -2f, 3f, 2f, log);
        zone.IsTrigger = true;

        // The fixed seed gives both runs the same numbers as long as the draws come in the same
        // order. No draw depends on a physics result, so a diverging pose cannot shift the later
        // ones; adding or moving a draw changes the whole scene.
        var rng = new Random(7);
        var balls = new List<Rigidbody2D>();
        for (int i = 0; i < 40; i++)
        {
            var o = Logged(new SceneObject("ball" + i) { Layer = i % 4 }, log);
            o.Transform.Position = new Vector3(R(rng, -5, 5), R(rng, -5.5f, 5.5f), 0);
            var rb = o.AddComponent<Rigidbody2D>();
            Collider2D col;
            // Every fifth ball is a box, which makes 8 boxes and 32 circles.
            if (i % 5 == 4) { var box = o.AddComponent<BoxCollider2D>(); box.Size = new Vector2(0.3f, 0.2f); col = box; }
            else { var circle = o.AddComponent<CircleCollider2D>(); circle.Radius = R(rng, 0.08f, 0.25f); col = circle; }
            col.SharedMaterial = bouncy;
            // True for ball0, ball3, ball6 and so on, so the scene mixes bullets with ordinary
            // bodies.
            rb.IsBullet = i % 3 == 0;
            rb.Velocity = new Vector2(R(rng, -25, 25), R(rng, -25, 25));
            balls.Add(rb);
        }
        var fish = new List<SceneObject>();
        for (int i = 0; i < 8; i++)
        {
            // The fish get no rigidbody; they are triggers moved by setting their transforms
            // before each step.
            var f = Solid("fish" + i, R(rng, -4, 4), R(rng, -4, 4), 0.8f, 0.4f, log);
            f.IsTrigger = true;
            fish.Add(f.SceneObject);
        }
        var pusher = Logged(new SceneObject("pusher"), log);
        var prb = pusher.AddComponent<Rigidbody2D>();
        prb.BodyType = RigidbodyType2D.Kinematic;
        pusher.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 0.3f);

        // Room for every answer: which of more answers than room fill it follows the order the proxies are met in.
        var hits = new Collider2D[64];
        // 600 steps of 0.02 make 12 seconds of simulated time.
        for (int step = 0; step < 600; step++)
        {
            for (int i = 0; i < fish.Count; i++)
                fish[i].Transform.Position = new Vector3(MathF.Sin(step * 0.03f + i) * 4.5f, MathF.Cos(step * 0.021f + i * 2) * 4.5f, 0);
            prb.MovePosition(new Vector2(MathF.Sin(step * 0.05f) * 4f, -4f));
            // Happens at steps 3, 10, 17 and so on. The ball drawn is switched off if active and
            // on if not, so one that went away returns only when it is drawn again.
            if (step % 7 == 3)
            {
                // Pooled units going away and coming back elsewhere.
                var rb = balls[rng.Next(balls.Count)];
                var obj = rb.SceneObject;
                obj.SetActive(!obj.ActiveSelf);
                // Only a returning ball gets a new place and velocity, so it does not reappear
                // where it vanished.
                if (obj.ActiveSelf)
                {
                    obj.Transform.Position = new Vector3(R(rng, -5, 5), R(rng, -5.5f, 5.5f), 0);
                    rb.Velocity = new Vector2(R(rng, -25, 25), R(rng, -25, 25));
                }
            }
            phys.Step(0.02f);
            // Poses and queries are logged at steps 0, 5, 10 and so on, 120 times in all; contact
            // lines are written on the other steps too.
            if (step % 5 != 0) continue;
            foreach (var rb in balls)
                if (rb.SceneObject.ActiveSelf) log.Add($"{step} {rb.SceneObject.Name} {Bits(rb.Position.X)} {Bits(rb.Position.Y)} {Bits(rb.Velocity.X)} {Bits(rb.Velocity.Y)}");
            var c = new Vector2(R(rng, -5, 5), R(rng, -5, 5));
            int n = phys.OverlapCircle(c, 1.5f, hits);
            var names = new List<string>();
            for (int k = 0; k < n; k++) names.Add(hits[k].Name);
            // The order of the hits may depend on the broad phase, so the names are sorted and
            // only the set is compared.
            names.Sort(StringComparer.Ordinal);
            log.Add($"{step} circle {n} {string.Join(",", names)} {phys.OverlapPoint(c)?.Name}");
            var dir = new Vector2(R(rng, -1, 1), R(rng, -1, 1));
            // The mask has only bit 0 set, so the ray looks at layer 0 alone, where ball0, ball4
            // and so on are.
            var hit = phys.Raycast(c, dir, 20f, 1 << 0);
            log.Add($"{step} ray {hit.Collider?.Name} {Bits(hit.Distance)} {Bits(hit.Point.X)} {Bits(hit.Normal.Y)}");
        }
        return log;
    }

    private static Collider2D Solid(string name, float x, float y, float w, float h, List<string> log)
    {
        var o = Logged(new SceneObject(name), log);
        o.Transform.Position = new Vector3(x, y, 0);
        var col = o.AddComponent<BoxCollider2D>();
        col.Size = new Vector2(w, h);
        return col;
    }

    private static SceneObject Logged(SceneObject o, List<string> log)
    {
        // The sink is set as soon as the component is added, before any step can report a contact,
        // since it is null until then.
        o.AddComponent<SceneLog>().Sink = log;
        return o;
    }

    /// <summary>
    /// Takes exactly one draw. For -5 and 5, a draw of 0.5 gives 0.
    /// </summary>
    private static float R(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);

    /// <summary>
    /// The raw bits in hexadecimal, 3f800000 for 1, so that the smallest difference shows, even
    /// that between 0 and -0.
    /// </summary>
    private static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("x8");

    private sealed class SceneLog : Component, ICollisionHandler2D, ITriggerHandler2D
    {
        public List<string> Sink = null!;

        /// <summary>
        /// Gives lines such as "ball1:T:Enter:zone"; the test above searches for the middle part
        /// with its colons, so the two must change together.
        /// </summary>
        private void Add(string what, string other) => Sink.Add($"{Name}:{what}:{other}");
        /// <summary>
        /// Contact 0 is read only when there is one; a report without contacts logs a count of 0
        /// and an empty normal.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D c) => Add($"C:Enter:{c.ContactCount}:{(c.ContactCount > 0 ? Bits(c.GetContact(0).Normal.X) : "")}", c.Collider.Name);
        public void OnCollisionStay2D(Collision2D c) => Add("C:Stay", c.Collider.Name);
        public void OnCollisionExit2D(Collision2D c) => Add("C:Exit", c.Collider.Name);
        public void OnTriggerEnter2D(Collider2D other) => Add("T:Enter", other.Name);
        public void OnTriggerStay2D(Collider2D other) => Add("T:Stay", other.Name);
        public void OnTriggerExit2D(Collider2D other) => Add("T:Exit", other.Name);
    }
}
