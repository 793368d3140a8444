using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// Bodies moved by code: the library's own teleport looks for new contacts across the whole broadphase on every
/// call, which with a few dozen code-moved colliders per step costs more than the step. Here each body is moved
/// alone, and new contacts are looked for once before the step, and only when a moved body has a solid fixture
/// (trigger contacts are found by the world itself after the step).
/// </summary>
internal sealed class TeleportedBodies
{
    private readonly AWorld _aether;
    private readonly List<Rigidbody2D> _bodies;
    private readonly List<Collider2D> _colliders;
    private Body? _movedSolid;

    /// <param name="bodies">The world's enabled rigid bodies and colliders, read for a body to run the search on.</param>
    public TeleportedBodies(AWorld aether, List<Rigidbody2D> bodies, List<Collider2D> colliders)
    {
        _aether = aether;
        _bodies = bodies;
        _colliders = colliders;
    }

    /// <summary>Whether some solid body moved since contacts were last looked for.</summary>
    public bool Pending => _movedSolid != null;

    public void Move(Body b, AVector2 position, float angle)
    {
        b.SetTransformIgnoreContacts(ref position, angle);
        if (HasSolidFixture(b)) _movedSolid = b;
    }

    /// <summary>Makes the library pair up the bodies moved since the last call, in one pass.</summary>
    public void FindContacts()
    {
        var b = _movedSolid;
        if (b == null) return;
        _movedSolid = null;
        if (b.World != _aether || !b.Enabled) b = AnyEnabledBody();
        // Setting a body where it already is runs the library's search for new contacts once, for every body
        // moved so far.
        b?.SetTransform(b.Position, b.Rotation);
    }

    private static bool HasSolidFixture(Body b)
    {
        var list = b.FixtureList;
        for (int i = 0; i < list.Count; i++) if (!list[i].IsSensor) return true;
        return false;
    }

    private Body? AnyEnabledBody()
    {
        for (int i = 0; i < _bodies.Count; i++) if (_bodies[i].Body is { Enabled: true } b) return b;
        for (int i = 0; i < _colliders.Count; i++) if (_colliders[i].OwnBody is { Enabled: true } b) return b;
        return null;
    }
}
