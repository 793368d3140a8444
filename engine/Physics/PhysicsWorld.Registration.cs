/*
 * Enters colliders and rigid bodies into the physics world and takes them out, keeping each
 * collider's fixture on the right library body. A fixture sits on the body of the nearest enabled
 * rigid body at or above its object, or else on a static body of the collider's own. When a rigid
 * body comes or goes, the colliders beneath it are moved over by detaching and attaching them
 * again. Colliders and bodies each store their slot in the world's lists as ListIndex, with -1
 * meaning they are out.
 */
using System.Numerics;
using Engine.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void Attach(Collider2D c)
    {
        c.PhysWorld = this;
        // A collider already listed keeps its slot, so a repeated call cannot list it twice.
        if (c.ListIndex < 0) { c.ListIndex = _colliders.Count; _colliders.Add(c); }
        c.EnableOrder = ++_enableCounter;
        c.Moved = true;
        var rb = FindBody(c);
        if (!ParkedFixtures.Finish(c, rb)) AttachTo(c, rb);
    }

    internal void Detach(Collider2D c)
    {
        if (c.ListIndex < 0) return;
        // A parked collider is left alone, because DetachFixture would end its parking.
        if (c.ParkedOn == null) DetachFixture(c);
        _pairs.RemoveAllOf(c);
        _staleTriggers.Forget(c);
        int i = c.ListIndex, last = _colliders.Count - 1;
        // Removal by swap: taking slot 1 out of five moves the collider in slot 4 to slot 1 and
        // renumbers it. If c is itself the last, the renumbering writes to c, so its -1 must come
        // afterwards.
        _colliders[i] = _colliders[last];
        _colliders[i].ListIndex = i;
        _colliders.RemoveAt(last);
        c.ListIndex = -1;
        // Comes last, so that callbacks run here find the lists already in order.
        FlushIfIdle();
    }

    /// <summary>Takes the collider out and puts it back, ending its contacts (after a change of kind).</summary>
    internal void Refresh(Collider2D c)
    {
        if (c.ListIndex < 0 || !c.IsActiveAndEnabled) return;
        Detach(c);
        Attach(c);
    }

    // The library keeps what it let go of in its scratch (the last island, freed tree nodes), so a destroyed
    // collider or body drops the library's links back to it: they would hold its whole scene.
    internal void Forget(Collider2D c)
    {
        Detach(c);
        // Detach leaves a parked fixture where it is, so the parking has to be ended separately.
        ParkedFixtures.Unpark(c);
        if (c.OwnBody != null) { Aether.Remove(c.OwnBody); c.OwnBody.Tag = null; c.OwnBody = null; }
        if (c.Fixture != null) { c.Fixture.Tag = null; c.Fixture = null; }
    }

    internal void AddBody(Rigidbody2D rb)
    {
        rb.PhysWorld = this;
        var t = rb.Transform;
        var p = t.Position;
        float a = Collider2D.ZAngle(t.Rotation);
        if (rb.Body == null) rb.Body = Aether.CreateBody(new AVector2(p.X, p.Y), a, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
        else if (rb.Parked == null || !_parking.Resume(rb, new AVector2(p.X, p.Y), a))
        {
            rb.Body.Enabled = true;
            _teleports.Move(rb.Body, new AVector2(p.X, p.Y), a);
        }
        rb.ApplySettings(rb.Body);
        // Marks the pose as already copied, so the next sync does not take it for a move made by
        // code.
        rb.SyncedVersion = t.Version;
        rb.WrittenAngle = a;
        // Must precede the loop below, since FindBody accepts only bodies that have a slot.
        if (rb.ListIndex < 0) { rb.ListIndex = _bodies.Count; _bodies.Add(rb); }
        _scratch.Clear();
        rb.SceneObject.GetComponentsInChildren(_scratch);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if (c.ListIndex < 0 || c.PhysWorld != this || c.Rb == rb) continue;
            // A collider with a nearer rigid body of its own gets that one from FindBody and stays
            // there.
            if (FindBody(c) == rb) { DetachFixture(c); AttachTo(c, rb); }
        }
        _scratch.Clear();
        rb.RefreshMass();
    }

    internal void DisableBody(Rigidbody2D rb)
    {
        if (rb.ListIndex < 0 || rb.Body == null) return;
        // Saves the velocities that ApplySettings gives back when the body is added again.
        rb.StoreState();
        var park = ParkedFixtures.CandidateOf(rb);
        if (park != null) _parking.Park(rb, park);
        _scratch.Clear();
        // Works on a copy, because DetachFixture removes entries from rb.Attached.
        _scratch.AddRange(rb.Attached);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            DetachFixture(c);
            _pairs.RemoveAllOf(c);
            // rb still has its slot here, so FindBody passes it over only if it no longer counts
            // as active and enabled.
            if (c.IsActiveAndEnabled && c.ListIndex >= 0) AttachTo(c, FindBody(c));
        }
        _scratch.Clear();
        rb.Body.Enabled = false;
        int idx = rb.ListIndex, last = _bodies.Count - 1;
        _bodies[idx] = _bodies[last];
        _bodies[idx].ListIndex = idx;
        _bodies.RemoveAt(last);
        rb.ListIndex = -1;
        FlushIfIdle();
    }

    internal void ForgetBody(Rigidbody2D rb)
    {
        DisableBody(rb);
        if (rb.Parked != null) ParkedFixtures.Unpark(rb.Parked);
        if (rb.Body != null) { Aether.Remove(rb.Body); rb.Body.Tag = null; rb.Body = null; }
    }

    /// <summary>The nearest enabled rigid body on the collider's object or above it.</summary>
    private Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            // A body that is disabled or not yet added is passed over and the search goes on
            // upward; AddBody claims its colliders later.
            if (rb != null && rb.ListIndex >= 0 && rb.PhysWorld == this && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    private void AttachTo(Collider2D c, Rigidbody2D? rb)
    {
        Body target;
        if (rb != null) target = rb.Body!;
        else
        {
            var p = c.Transform.Position;
            var pos = new AVector2(p.X, p.Y);
            float a = Collider2D.ZAngle(c.Transform.Rotation);
            if (c.OwnBody == null)
            {
                c.OwnBody = Aether.CreateBody(pos, a, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
                c.OwnBody.SleepingAllowed = false;
                c.OwnBody.Tag = c;
            }
            else
            {
                c.OwnBody.SetTransform(pos, a);
                // A stale trigger stays out of the broadphase until a query puts it back.
                c.OwnBody.Enabled = !c.TreeStale;
            }
            target = c.OwnBody;
        }
        if (c.Fixture != null && c.Fixture.Body == target) return;
        if (c.Fixture?.Body != null) DetachFixture(c);
        // Set before LocalShape, which measures from the transform of c.Rb.
        c.Rb = rb;
        var local = LocalShape(c);
        if (c.Fixture == null) c.Fixture = new Fixture(c.CreateShape(local)) { Tag = c };
        else c.ApplyShape(c.Fixture.Shape, local);
        c.Fixture.IsSensor = c.IsTrigger;
        c.ApplyMaterial(c.Fixture);
        target.Add(c.Fixture);
        // Needs the fixture on its body, as ApplyFilter does nothing without one.
        FixtureNowCurrent(c);
        if (rb != null) { rb.Attached.Add(c); rb.RefreshMass(); }
    }

    // The fixture on its body has the collider's current layer and pose: nothing is left for the next sync.
    private void FixtureNowCurrent(Collider2D c)
    {
        c.AppliedLayer = -1;
        ApplyFilter(c);
        c.SyncedVersion = c.Transform.Version;
        c.ShapeDirty = false;
    }

    private static void DetachFixture(Collider2D c)
    {
        if (c.ParkedOn != null) { ParkedFixtures.Unpark(c); return; }
        var f = c.Fixture;
        if (f?.Body != null) f.Body.Remove(f);
        if (c.Rb != null)
        {
            c.Rb.Attached.Remove(c);
            c.Rb.RefreshMass();
            c.Rb = null;
        }
    }

    /// <summary>The collider's shape in the frame of the body it sits on.</summary>
    internal static WorldShape LocalShape(Collider2D c)
    {
        // With the body at (3, 1) turned by 90 degrees and the shape's centre at (3, 3), the
        // offset (0, 2) turns back to (2, 0). Without a rigid body the collider's own transform is
        // the frame.
        var owner = c.Rb?.Transform ?? c.Transform;
        var w = c.GetWorldShape();
        var op = owner.Position;
        float oa = Collider2D.ZAngle(owner.Rotation);
        w.Center = Collider2D.Rotate(w.Center - new Vector2(op.X, op.Y), -oa);
        w.Angle -= oa;
        return w;
    }

    private void UpdateGeometry(Collider2D c)
    {
        if (c.Fixture == null) return;
        // On a rigid body, an unchanged local shape means the collider only moved along with it,
        // so nothing more is needed. A body of its own must follow the transform either way.
        bool changed = c.ApplyShape(c.Fixture.Shape, LocalShape(c));
        if (c.Rb == null)
        {
            var p = c.Transform.Position;
            _teleports.Move(c.OwnBody!, new AVector2(p.X, p.Y), Collider2D.ZAngle(c.Transform.Rotation));
        }
        else if (changed)
        {
            var b = c.Rb.Body!;
            c.Rb.RefreshMass();
            _teleports.Move(b, b.Position, b.Rotation);
        }
    }
}
