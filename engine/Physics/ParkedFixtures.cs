using System.Runtime.CompilerServices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// Pooled objects are switched off and on many times a second. When a rigid body and its only collider, on the
/// same object, go off together, the collider's fixture stays on the switched-off library body ("parked"): the
/// library takes its proxy and contacts away as it would on removal, and switching the body on again gives the
/// proxy back at the body's new pose, without taking the fixture off, putting it back and working the mass out
/// in between. Everything else (contacts ending with their exit reports, queries, settings and shapes changed
/// while off) behaves as if the fixture had been removed and added again.
/// </summary>
internal sealed class ParkedFixtures
{
    private readonly AWorld _aether;
    private readonly ContactPairs _pairs;
    private readonly Action<Collider2D> _makeCurrent;

    /// <param name="makeCurrent">Gives a fixture back on its body the collider's current layer and pose.</param>
    public ParkedFixtures(AWorld aether, ContactPairs pairs, Action<Collider2D> makeCurrent)
    {
        _aether = aether;
        _pairs = pairs;
        _makeCurrent = makeCurrent;
    }

    // The library marks a fixture added (not a body switched on) for new contacts at the start of the next step.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_worldHasNewFixture")]
    private static extern ref bool WorldHasNewFixture(AWorld world);

    /// <summary>The collider to park with <paramref name="rb"/> as it goes off, or null to take the fixtures off.</summary>
    public static Collider2D? CandidateOf(Rigidbody2D rb)
    {
        if (rb.Parked != null || rb.Attached.Count != 1) return null;
        var c = rb.Attached[0];
        // Only one going off with its object: a collider staying on moves to another body now.
        if (c.SceneObject != rb.SceneObject || c.IsActiveAndEnabled || c.ListIndex < 0) return null;
        return c;
    }

    public void Park(Rigidbody2D rb, Collider2D c)
    {
        // Proxies and contacts go (the contacts' ends are queued in the order the removal ends them).
        rb.Body!.Enabled = false;
        rb.Attached.Clear();
        c.Rb = null;
        c.ParkedOn = rb;
        rb.Parked = c;
        _pairs.RemoveAllOf(c);
    }

    /// <summary>Takes a parked fixture off its switched-off body, as removal would have done.</summary>
    public static void Unpark(Collider2D c)
    {
        var rb = c.ParkedOn;
        if (rb == null) return;
        c.ParkedOn = null;
        rb.Parked = null;
        var f = c.Fixture;
        if (f?.Body != null) f.Body.Remove(f);
    }

    /// <summary>
    /// Switches a body with a parked fixture on at its new pose, its fixture given the collider's current shape,
    /// kind, material and layer first; false (the fixture taken off) when the collider will not come back with it.
    /// </summary>
    public bool Resume(Rigidbody2D rb, AVector2 pos, float angle)
    {
        var c = rb.Parked!;
        var b = rb.Body!;
        // The removed fixture's mass was worked out again from the body's origin, which moves a spinning body's
        // velocity by its centre's offset: such a body takes the long way to keep that.
        if (!c.Enabled || c.Destroyed || rb.AngularVelocity != 0 && (b.LocalCenter.X != 0 || b.LocalCenter.Y != 0))
        {
            Unpark(c);
            return false;
        }
        b.SetTransformIgnoreContacts(ref pos, angle);
        var f = c.Fixture!;
        c.ApplyShape(f.Shape, PhysicsWorld.LocalShape(c));
        f.IsSensor = c.IsTrigger;
        c.ApplyMaterial(f);
        _makeCurrent(c);
        b.Enabled = true;
        WorldHasNewFixture(_aether) = true;
        return true;
    }

    /// <summary>The parked collider coming on with its body: it takes its place on it again.</summary>
    public static bool Finish(Collider2D c, Rigidbody2D? rb)
    {
        if (c.ParkedOn == null || c.ParkedOn != rb || !rb.Body!.Enabled) return false;
        c.ParkedOn = null;
        rb.Parked = null;
        c.Rb = rb;
        rb.Attached.Add(c);
        return true;
    }
}
