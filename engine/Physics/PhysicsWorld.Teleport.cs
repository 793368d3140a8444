using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Bodies moved by code: the library's own teleport looks for new contacts across the whole broadphase on every
// call, which with a few dozen code-moved colliders per step costs more than the step. Here each body is moved
// alone, and new contacts are looked for once before the step, and only when a moved body has a solid fixture
// (trigger contacts are found by the world itself after the step).
public sealed partial class PhysicsWorld
{
    private Body? _teleportedSolid;

    private void Teleport(Body b, AVector2 position, float angle)
    {
        b.SetTransformIgnoreContacts(ref position, angle);
        if (HasSolidFixture(b)) _teleportedSolid = b;
    }

    private static bool HasSolidFixture(Body b)
    {
        var list = b.FixtureList;
        for (int i = 0; i < list.Count; i++) if (!list[i].IsSensor) return true;
        return false;
    }

    /// <summary>Makes the library pair up the bodies moved since the last step, in one pass.</summary>
    private void FindTeleportedContacts()
    {
        var b = _teleportedSolid;
        if (b == null) return;
        _teleportedSolid = null;
        if (b.World != Aether || !b.Enabled) b = AnyEnabledBody();
        // Setting a body where it already is runs the library's search for new contacts once, for every body
        // moved so far.
        b?.SetTransform(b.Position, b.Rotation);
    }

    private Body? AnyEnabledBody()
    {
        for (int i = 0; i < _bodies.Count; i++) if (_bodies[i].Body is { Enabled: true } b) return b;
        for (int i = 0; i < _colliders.Count; i++) if (_colliders[i].OwnBody is { Enabled: true } b) return b;
        return null;
    }
}
