using Engine.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Ray casts longer than this are cut to it.</summary>
    public const float MaxRayLength = 10000f;

    private enum QueryMode { Point, Circle }

    private readonly QueryReportFixtureDelegate _query;
    private readonly RayCastReportFixtureDelegate _rayCallback;
    private QueryMode _queryMode;
    private Vector2 _qPoint;
    private float _qRadius;
    private int _qMask;
    private Collider2D[]? _qBuffer;
    private int _qCount;
    private Collider2D? _qBest;
    private Vector2 _rayOrigin;
    private Collider2D? _rayBest;
    private float _rayFraction;
    private Vector2 _rayPoint, _rayNormal;

    /// <summary>
    /// The nearest collider on <paramref name="layerMask"/> along the ray. With
    /// <see cref="Physics2D.QueriesStartInColliders"/> a collider containing the origin is hit at distance 0
    /// (normal against the ray); without it such colliders are ignored.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hit = default(RaycastHit2D);
        float len = direction.Length();
        if (len < 1e-6f || !(distance > 0)) return hit;
        SyncTransforms(layerMask);
        var dir = direction / len;
        if (distance > MaxRayLength) distance = MaxRayLength;
        if (Physics2D.QueriesStartInColliders)
        {
            var inside = OverlapPoint(origin, layerMask);
            if (inside != null) return new RaycastHit2D { Collider = inside, Point = origin, Normal = -dir, Distance = 0, Fraction = 0 };
        }
        _qMask = layerMask;
        _rayOrigin = origin;
        _rayBest = null;
        _rayFraction = 1f;
        var end = origin + dir * distance;
        Aether.RayCast(_rayCallback, new AVector2(origin.X, origin.Y), new AVector2(end.X, end.Y));
        if (_rayBest == null) return hit;
        hit = new RaycastHit2D { Collider = _rayBest, Point = _rayPoint, Normal = _rayNormal, Fraction = _rayFraction, Distance = _rayFraction * distance };
        _rayBest = null;
        return hit;
    }

    /// <summary>
    /// The collider on the mask that contains the point. Where several do, the one nearest the viewer wins
    /// (smallest world z of its object), then the one enabled last.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.AllLayers) => QueryBest(QueryMode.Point, point, 0, layerMask);

    /// <summary>Every collider on the mask containing the point, into <paramref name="results"/>; returns the count.</summary>
    public int OverlapPoint(Vector2 point, Collider2D[] results, int layerMask = Physics2D.AllLayers) =>
        QueryInto(QueryMode.Point, point, 0, results, layerMask);

    /// <summary>The colliders on the mask that touch the circle, into <paramref name="results"/> (at most its length); returns the count.</summary>
    public int OverlapCircle(Vector2 center, float radius, Collider2D[] results, int layerMask = Physics2D.AllLayers) =>
        QueryInto(QueryMode.Circle, center, Math.Max(0, radius), results, layerMask);

    /// <summary>The first collider on the mask that touches the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Physics2D.AllLayers) =>
        QueryBest(QueryMode.Circle, center, Math.Max(0, radius), layerMask);

    private Collider2D? QueryBest(QueryMode mode, Vector2 p, float r, int mask)
    {
        SyncTransforms(mask);
        _qBuffer = null;
        _qBest = null;
        RunQuery(mode, p, r, mask);
        var best = _qBest;
        _qBest = null;
        return best;
    }

    private int QueryInto(QueryMode mode, Vector2 p, float r, Collider2D[] results, int mask)
    {
        SyncTransforms(mask);
        _qBuffer = results;
        RunQuery(mode, p, r, mask);
        _qBuffer = null;
        return _qCount;
    }

    private void RunQuery(QueryMode mode, Vector2 p, float r, int mask)
    {
        _queryMode = mode;
        _qPoint = p;
        _qRadius = r;
        _qMask = mask;
        _qCount = 0;
        float pad = r + 0.001f;
        var aabb = new AABB(new AVector2(p.X - pad, p.Y - pad), new AVector2(p.X + pad, p.Y + pad));
        Aether.QueryAABB(_query, ref aabb);
    }

    // Registered colliders only: a parked fixture is back in the broadphase a moment before its collider's OnEnable.
    private bool Accept(Collider2D c) =>
        c.ListIndex >= 0 && ((1 << c.SceneObject.Layer) & _qMask) != 0 && c.IsActiveAndEnabled && (Physics2D.QueriesHitTriggers || !c.IsTrigger);

    private bool OnQueryFixture(Fixture f)
    {
        if (f.Tag is not Collider2D c) return true;
        if (!Accept(c)) return true;
        var w = c.GetWorldShape();
        var cp = Collider2D.ClosestPointOf(w, _qPoint);
        float limit = _queryMode == QueryMode.Point ? 1e-10f : _qRadius * _qRadius;
        if (Vector2.DistanceSquared(cp, _qPoint) > limit) return true;
        if (_qBuffer != null)
        {
            if (_qCount < _qBuffer.Length) _qBuffer[_qCount++] = c;
            return _qCount < _qBuffer.Length;
        }
        if (_queryMode == QueryMode.Circle) { _qBest = c; return false; }
        if (_qBest == null || Nearer(c, _qBest)) _qBest = c;
        return true;
    }

    private static bool Nearer(Collider2D a, Collider2D b)
    {
        float za = a.Transform.Position.Z, zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return a.EnableOrder > b.EnableOrder;
    }

    private float OnRayFixture(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (f.Tag is not Collider2D c || !Accept(c)) return -1f;
        if (!Physics2D.QueriesStartInColliders && c.OverlapPoint(_rayOrigin)) return -1f;
        if (_rayBest != null && fraction >= _rayFraction) return _rayFraction;
        _rayBest = c;
        _rayFraction = fraction;
        _rayPoint = new Vector2(point.X, point.Y);
        _rayNormal = new Vector2(normal.X, normal.Y);
        return fraction;
    }
}
