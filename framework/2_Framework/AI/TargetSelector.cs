using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Finds registered, living, on-screen units around a source with 2D circle queries into a buffer made
/// once, so a query allocates nothing. The buffer's length caps the hits considered.
/// </summary>
public class TargetSelector
{
    public Collider2D[] hitColliders;
    public Transform? srcTransform;
    public int hitMask;
    public UnitContaner contaner;

    public TargetSelector(UnitContaner contaner, int size, int hitMask)
    {
        this.contaner = contaner;
        this.hitMask = hitMask;
        hitColliders = new Collider2D[size];
    }

    public void SetSrcTransform(Transform transform) => srcTransform = transform;

    /// <summary>The nearest qualifying unit within <paramref name="d"/>; the first hit wins a tie; null when none.</summary>
    public IUnitBase? GetNearUnit(float d) => GetNearestOne(hitColliders, Query(d));

    /// <summary>
    /// Fills <paramref name="units"/> slot by slot for the hits within <paramref name="d"/>: the hit's unit
    /// when it qualifies, else null. Returns the number of hits, qualifying or not.
    /// </summary>
    public int GetNearUnit(float d, ref IUnitBase?[] units)
    {
        var count = Query(d);
        for (var i = 0; i < count; i++) units[i] = Qualify(hitColliders[i]);
        return count;
    }

    public IUnitBase? GetNearestOne(Collider2D[] colliders, int count)
    {
        var src = Source().Position;
        IUnitBase? best = null;
        var bestDist = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var u = Qualify(colliders[i]);
            if (u == null) continue;
            var dist = Vector3.Distance(u.Transform.Position, src);
            if (best != null && dist >= bestDist) continue;
            best = u;
            bestDist = dist;
        }
        return best;
    }

    private int Query(float d)
    {
        var p = Source().Position;
        return Physics2D.OverlapCircle(new Vector2(p.X, p.Y), d, hitColliders, hitMask);
    }

    // The collider must sit on the unit's root object. A unit that has lost its hit points and only waits
    // for the clock to carry out its death is no target any more.
    private IUnitBase? Qualify(Collider2D? c)
    {
        if (c == null) return null;
        var u = contaner.TryGetUnitObj(c.SceneObject);
        if (u == null || u.IsDying()) return null;
        return u.IsInScreenByUpdate() ? u : null;
    }

    private Transform Source() =>
        srcTransform ?? throw new InvalidOperationException("TargetSelector has no source transform");
}
