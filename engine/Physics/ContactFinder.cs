using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using NVector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>
/// Contacts the library does not make are found here, after each step, and report begin, stay and end like
/// the others: trigger contacts (the library's own overlap test allocates on every call, so it is kept away
/// from triggers) and contacts between colliders that code moves (static colliders, kinematic and static
/// bodies), which the library only makes when one side is a dynamic body.
/// </summary>
internal sealed class ContactFinder
{
    // How far past its own box a seeker looks.
    private const float Margin = 0.02f;
    private readonly ContactGrid _grid = new();
    private readonly List<Collider2D> _seekers = new();
    private readonly List<Collider2D> _colliders;
    private readonly ContactPairs _pairs;
    private readonly uint[] _matrix;
    private long _partnerMark;

    /// <param name="colliders">The world's enabled colliders.</param>
    /// <param name="matrix">The world's layer matrix: per layer, the layers it meets.</param>
    public ContactFinder(List<Collider2D> colliders, ContactPairs pairs, uint[] matrix)
    {
        _colliders = colliders;
        _pairs = pairs;
        _matrix = matrix;
    }

    /// <summary>Whether the library makes (and ends) the contact of two fixtures itself.</summary>
    public static bool KeepsLibraryContact(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    // Whether the collider looks for contacts itself after the step.
    private static bool SeeksContacts(Collider2D c, Body body) => c.IsTrigger || (c.Moved && body.BodyType != BodyType.Dynamic);

    private bool LayersCollide(int a, int b) => (uint)a < 32 && (uint)b < 32 && (_matrix[a] & (1u << b)) != 0;

    /// <summary>
    /// Ends the pairs found here that no longer touch, pairs up what the seekers touch now (queuing the
    /// enters), and clears every collider's moved mark.
    /// </summary>
    public void Update()
    {
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            if (i >= _pairs.Count) continue;
            var p = _pairs[i];
            if (p.Contact != null) continue;
            if (!LayersCollide(p.A.AppliedLayer, p.B.AppliedLayer) || !Overlaps(p.A, p.B)) _pairs.Remove(p);
        }
        // The seekers, and the layers some seeker meets: a collider on none of them can pair with no seeker.
        _seekers.Clear();
        uint wanted = 0;
        // Where the seekers look: a box outside all of their search boxes can be found by none of them.
        var reachMin = new NVector2(float.PositiveInfinity);
        var reachMax = new NVector2(float.NegativeInfinity);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Most colliders are neither triggers nor moved by code: they are turned away before their body is read.
            if (!c.IsTrigger && !c.Moved) continue;
            var body = c.Fixture?.Body;
            if (body == null || !SeeksContacts(c, body)) continue;
            _seekers.Add(c);
            wanted |= LayerMaskOf(c.AppliedLayer);
            var sb = c.GetWorldBounds();
            reachMin = NVector2.Min(reachMin, new NVector2(sb.Min.X - Margin, sb.Min.Y - Margin));
            reachMax = NVector2.Max(reachMax, new NVector2(sb.Max.X + Margin, sb.Max.Y + Margin));
        }
        if (_seekers.Count > 0)
        {
            FillGrid(wanted, reachMin, reachMax);
            for (int i = 0; i < _seekers.Count; i++)
            {
                var c = _seekers[i];
                var b = c.GetWorldBounds();
                // Only colliders on layers this one meets come back: the others would be turned away below.
                _grid.Query(new NVector2(b.Min.X - Margin, b.Min.Y - Margin), new NVector2(b.Max.X + Margin, b.Max.Y + Margin), LayerMaskOf(c.AppliedLayer));
                // Most candidates already touch the seeker: its partners are marked first, so those are passed over
                // without looking up their pair.
                long mark = ++_partnerMark;
                for (var p = c.FirstPair; p != null; p = p.NextOf(c)) (p.A == c ? p.B : p.A).PartnerMark = mark;
                for (int k = 0; k < _grid.FoundCount; k++)
                {
                    var o = _grid.Found(k);
                    if (o.PartnerMark != mark) ManualCandidate(c, o);
                }
            }
            _seekers.Clear();
            _grid.Clear();
        }
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Moved = false;
    }

    /// <summary>
    /// Puts every attached collider on a <paramref name="wanted"/> layer whose box reaches into the seekers' reach
    /// into the grid, with its box from the library's current pose (exact, and cheap for bodies that just moved).
    /// </summary>
    private void FillGrid(uint wanted, NVector2 reachMin, NVector2 reachMax)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            uint bit = LayerBitOf(c.AppliedLayer);
            if ((bit & wanted) == 0) continue;
            var f = c.Fixture;
            var body = f?.Body;
            // A stale trigger is out of the library's broadphase (its body switched off) but in the world.
            if (body == null) continue;
            NVector2 min, max;
            if (c.TreeStale)
            {
                var w = c.GetWorldBounds();
                (min, max) = (w.Min, w.Max);
            }
            else
            {
                if (!body.Enabled) continue;
                body.GetTransform(out var xf);
                f!.Shape.ComputeAABB(out var box, ref xf, 0);
                min = new NVector2(box.LowerBound.X, box.LowerBound.Y);
                max = new NVector2(box.UpperBound.X, box.UpperBound.Y);
            }
            if (min.X > reachMax.X || max.X < reachMin.X || min.Y > reachMax.Y || max.Y < reachMin.Y) continue;
            _grid.Stage(c, bit, min, max);
        }
        _grid.Build();
    }

    // The layers a collider on this applied layer meets (none for a layer not yet applied).
    private uint LayerMaskOf(int layer) => (uint)layer < 32 ? _matrix[layer] : 0;

    private static uint LayerBitOf(int layer) => (uint)layer < 32 ? 1u << layer : 0;

    private void ManualCandidate(Collider2D c, Collider2D o)
    {
        if (o == c) return;
        // Whether they touch already is asked first, before their bodies are read.
        long key = ContactPairs.KeyOf(c, o);
        if (_pairs.Contains(key) || o.Fixture?.Body == null) return;
        var cb = c.Fixture!.Body;
        var ob = o.Fixture.Body;
        if (ob == cb) return;
        bool trigger = c.IsTrigger || o.IsTrigger;
        bool anyDynamic = cb.BodyType == BodyType.Dynamic || ob.BodyType == BodyType.Dynamic;
        if (trigger ? !anyDynamic && !c.Moved && !o.Moved : anyDynamic) return;
        if (!LayersCollide(c.AppliedLayer, o.AppliedLayer)) return;
        if (!Overlaps(c, o)) return;
        _pairs.Add(key, c, o, null, trigger);
        var e = new ContactEvent { A = c, B = o, Phase = ContactPhase.Enter, Trigger = trigger };
        if (!trigger) Manifold(c, o, ref e);
        _pairs.Queue(e);
    }

    private static bool Overlaps(Collider2D a, Collider2D b)
    {
        if (a.Fixture?.Body == null || b.Fixture?.Body == null) return false;
        return ShapesOverlap(a.GetWorldShape(), b.GetWorldShape());
    }

    /// <summary>Exact overlap of two world shapes (touching counts).</summary>
    internal static bool ShapesOverlap(in WorldShape a, in WorldShape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return NVector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle || b.IsCircle)
        {
            var circle = a.IsCircle ? a : b;
            var box = a.IsCircle ? b : a;
            var p = Collider2D.ClosestPointOf(box, circle.Center);
            return NVector2.DistanceSquared(p, circle.Center) <= circle.Radius * circle.Radius;
        }
        // Two turned boxes: separated when some edge direction of either splits them.
        var d = b.Center - a.Center;
        return !Separates(new NVector2(a.Cos, a.Sin), a, b, d) && !Separates(Axis(a.Angle + MathF.PI / 2), a, b, d)
            && !Separates(new NVector2(b.Cos, b.Sin), a, b, d) && !Separates(Axis(b.Angle + MathF.PI / 2), a, b, d);
    }

    private static NVector2 Axis(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static bool Separates(NVector2 axis, in WorldShape a, in WorldShape b, NVector2 d) =>
        MathF.Abs(NVector2.Dot(d, axis)) > Reach(a, axis) + Reach(b, axis);

    private static float Reach(in WorldShape box, NVector2 axis)
    {
        var ux = new NVector2(box.Cos, box.Sin);
        var uy = new NVector2(-ux.Y, ux.X);
        return box.HalfExtents.X * MathF.Abs(NVector2.Dot(ux, axis)) + box.HalfExtents.Y * MathF.Abs(NVector2.Dot(uy, axis));
    }

    public static void Manifold(Collider2D a, Collider2D b, ref ContactEvent e)
    {
        e.Count = 0;
        var fa = a.Fixture; var fb = b.Fixture;
        if (fa?.Body == null || fb?.Body == null) return;
        fa.Body.GetTransform(out var xa);
        fb.Body.GetTransform(out var xb);
        var m = new Manifold();
        bool flip = false;
        switch (fa.Shape, fb.Shape)
        {
            case (CircleShape ca, CircleShape cb): Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
            case (PolygonShape pa, CircleShape cb): Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (CircleShape ca, PolygonShape pb): Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); flip = true; break;
            case (PolygonShape pa, PolygonShape pb): Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            default: return;
        }
        if (flip) ToWorld(ref m, ref xb, fb.Shape.Radius, ref xa, fa.Shape.Radius, ref e);
        else ToWorld(ref m, ref xa, fa.Shape.Radius, ref xb, fb.Shape.Radius, ref e);
        if (flip) e.Normal = -e.Normal;
    }

    /// <summary>World normal (from the first shape to the second) and points of a manifold.</summary>
    private static void ToWorld(ref Manifold m, ref Transform xa, float ra, ref Transform xb, float rb, ref ContactEvent e)
    {
        e.Count = Math.Clamp(m.PointCount, 0, 2);
        if (e.Count == 0) return;
        Vector2 n;
        var lp = m.LocalPoint;
        var ln = m.LocalNormal;
        if (m.Type == ManifoldType.Circles)
        {
            var pa = Transform.Multiply(ref lp, ref xa);
            var pb = Transform.Multiply(m.Points[0].LocalPoint, ref xb);
            n = pb - pa;
            if (n.LengthSquared() > 1e-12f) n.Normalize(); else n = new Vector2(1, 0);
            var p = ((pa + n * ra) + (pb - n * rb)) * 0.5f;
            e.Normal = new NVector2(n.X, n.Y);
            e.P0 = e.P1 = new NVector2(p.X, p.Y);
            e.Count = 1;
            return;
        }
        bool faceA = m.Type == ManifoldType.FaceA;
        n = faceA ? Complex.Multiply(ref ln, ref xa.q) : Complex.Multiply(ref ln, ref xb.q);
        var plane = faceA ? Transform.Multiply(ref lp, ref xa) : Transform.Multiply(ref lp, ref xb);
        for (int i = 0; i < e.Count; i++)
        {
            var clip = Transform.Multiply(m.Points[i].LocalPoint, ref faceA ? ref xb : ref xa);
            var d = clip - plane;
            float dist = d.X * n.X + d.Y * n.Y;
            float rFace = faceA ? ra : rb, rClip = faceA ? rb : ra;
            var onFace = clip + n * (rFace - dist);
            var onClip = clip - n * rClip;
            var p = (onFace + onClip) * 0.5f;
            if (i == 0) e.P0 = new NVector2(p.X, p.Y); else e.P1 = new NVector2(p.X, p.Y);
        }
        if (e.Count == 1) e.P1 = e.P0;
        e.Normal = faceA ? new NVector2(n.X, n.Y) : new NVector2(-n.X, -n.Y);
    }
}
