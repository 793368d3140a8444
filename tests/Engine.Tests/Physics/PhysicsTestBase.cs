/*
 * Sets up the physics world for the tests derived from it and builds their balls and walls. The
 * constructor installs the world on the host, and the tests advance it themselves in steps of
 * 0.02. A ContactRecorder added to an object logs its callbacks as strings, which tests compare as
 * whole lists, so order and repeats count too.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>A bare headless host with the physics world installed, and helpers to build bodies.</summary>
public abstract class PhysicsTestBase : EngineTest
{
    protected readonly PhysicsWorld Phys;

    protected PhysicsTestBase() : base(NoModules)
    {
        Phys = Physics2D.Install(Host);
        // Without gravity a body moves only by its own velocity or by being pushed out of an
        // overlap, so tests can work out where it ends.
        Phys.Gravity = Vector2.Zero;
    }

    protected static SceneObject Obj(string name, float x, float y, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        // Placed before Ball and Wall add their components, so these start out where the object
        // stands.
        o.Transform.Position = new Vector3(x, y, 0);
        return o;
    }

    protected static (SceneObject obj, Rigidbody2D rb, CircleCollider2D col) Ball(string name, float x, float y, float r = 0.5f, int layer = 0)
    {
        var o = Obj(name, x, y, layer);
        var rb = o.AddComponent<Rigidbody2D>();
        var col = o.AddComponent<CircleCollider2D>();
        col.Radius = r;
        return (o, rb, col);
    }

    /// <summary>
    /// No Rigidbody2D is added, and w and h are full sizes: a wall at x = 5 with w = 1 covers 4.5
    /// to 5.5.
    /// </summary>
    protected static (SceneObject obj, BoxCollider2D col) Wall(string name, float x, float y, float w, float h, int layer = 0)
    {
        var o = Obj(name, x, y, layer);
        var col = o.AddComponent<BoxCollider2D>();
        col.Size = new Vector2(w, h);
        return (o, col);
    }

    protected void Steps(int n) { for (int i = 0; i < n; i++) Phys.Step(0.02f); }
}

/// <summary>Writes every contact callback of its object as "Kind:Phase:other".</summary>
public sealed class ContactRecorder : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Overwritten by each collision callback, whatever its phase; normal and point keep their
    /// earlier values when a callback carries no contacts.
    /// </summary>
    public Vector2 LastNormal, LastPoint, LastRelativeVelocity;
    public int LastCount;

    public int CountOf(string entry) => Events.Count(e => e == entry);

    private void Collision(string phase, Collision2D c)
    {
        Events.Add($"C:{phase}:{c.Collider.Name}");
        LastCount = c.ContactCount;
        LastRelativeVelocity = c.RelativeVelocity;
        if (c.ContactCount > 0) { LastNormal = c.GetContact(0).Normal; LastPoint = c.GetContact(0).Point; }
    }

    public void OnCollisionEnter2D(Collision2D c) => Collision("Enter", c);
    public void OnCollisionStay2D(Collision2D c) => Collision("Stay", c);
    public void OnCollisionExit2D(Collision2D c) => Collision("Exit", c);
    public void OnTriggerEnter2D(Collider2D other) => Events.Add($"T:Enter:{other.Name}");
    public void OnTriggerStay2D(Collider2D other) => Events.Add($"T:Stay:{other.Name}");
    public void OnTriggerExit2D(Collider2D other) => Events.Add($"T:Exit:{other.Name}");
}
