/*
 * Answers box queries and ray casts by walking the grid with struct visitors that pass proxy ids
 * to the caller's callback. Both test fattened boxes, so a reported proxy is only a candidate. A
 * ray visits the box around its segment, and that segment narrows as callbacks return smaller
 * fractions.
 */
using nkast.Aether.Physics2D.Collision;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

// Box queries and ray casts.
internal sealed partial class GridBroadPhase
{
    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        var q = new QueryVisitor { Callback = callback };
        Visit(aabb, ref q);
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var p1 = input.Point1;
        var p2 = input.Point2;
        var r = p2 - p1;
        // Negated so that a NaN length is refused along with zero, which has no direction to
        // normalize.
        if (!(r.LengthSquared() > 0)) return;
        r.Normalize();
        var ray = new RayVisitor
        {
            Callback = callback, P1 = p1, P2 = p2, MaxFraction = input.MaxFraction,
            V = new AVector2(-r.Y, r.X),
        };
        ray.AbsV = new AVector2(MathF.Abs(ray.V.X), MathF.Abs(ray.V.Y));
        ray.UpdateSegment();
        Visit(ray.Segment, ref ray);
    }

    private struct QueryVisitor : IVisitor
    {
        public BroadPhaseQueryCallback Callback;

        public bool Visit(GridBroadPhase grid, int proxyId) => Callback(proxyId);
    }

    private struct RayVisitor : IVisitor
    {
        public BroadPhaseRayCastCallback Callback;
        public AVector2 P1, P2, V, AbsV;
        public float MaxFraction;
        public AABB Segment;

        public void UpdateSegment()
        {
            var t = P1 + MaxFraction * (P2 - P1);
            Segment.LowerBound = new AVector2(MathF.Min(P1.X, t.X), MathF.Min(P1.Y, t.Y));
            Segment.UpperBound = new AVector2(MathF.Max(P1.X, t.X), MathF.Max(P1.Y, t.Y));
        }

        public bool Visit(GridBroadPhase grid, int proxyId)
        {
            ref var fat = ref grid._slots[proxyId].Fat;
            // The segment shrinks as nearer hits come in.
            if (!AABB.TestOverlap(ref fat, ref Segment)) return true;
            var c = fat.Center;
            var h = fat.Extents;
            var d = P1 - c;
            // Distance from the box's centre to the ray's line, less the box's half-size along V:
            // a level ray at y 0 and a centre at y 3 with half-height 1 give 3 - 1 = 2, a miss.
            float separation = MathF.Abs(V.X * d.X + V.Y * d.Y) - (AbsV.X * h.X + AbsV.Y * h.Y);
            if (separation > 0) return true;
            var sub = new RayCastInput { Point1 = P1, Point2 = P2, MaxFraction = MaxFraction };
            float value = Callback(ref sub, proxyId);
            if (value == 0) return false;
            // A positive value becomes the new limit; a negative one leaves it unchanged and the
            // cast goes on.
            if (value > 0)
            {
                MaxFraction = value;
                UpdateSegment();
            }
            return true;
        }
    }
}
