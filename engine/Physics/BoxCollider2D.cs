/*
 * Gives the base collider its rectangle: the size and world scale become half extents, which
 * become the four vertices of a library polygon. CreateShape records the geometry it built, and
 * ApplyShape compares against that record to decide whether the vertices need replacing.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics;

/// <summary>A rectangle collider turned with its object; its world size is <see cref="Size"/> times the world scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;
    private WorldShape _applied;

    /// <summary>Width and height in local units; may change at run time.</summary>
    public Vector2 Size
    {
        get => _size;
        // Zero or negative sides become 0.0001 here, before the world scale is applied.
        set { _size = new Vector2(Math.Max(0.0001f, value.X), Math.Max(0.0001f, value.Y)); GeometryChanged(); }
    }

    /// <summary>
    /// Size (2, 1) at scale (3, 1) gives half extents (3, 0.5).
    /// </summary>
    internal override WorldShape MakeWorldShape(Vector2 center, float angle, Vector2 scale) =>
        new() { Center = center, Angle = angle, HalfExtents = _size * scale * 0.5f };

    internal override Shape CreateShape(WorldShape local)
    {
        _applied = local;
        return new PolygonShape(Vertices(local), Density);
    }

    internal override bool ApplyShape(Shape shape, WorldShape local)
    {
        // The squared limit 1e-12 means a distance of 1e-6. Comparing with the last applied values
        // lets tiny drifts add up until they are applied.
        if (Vector2.DistanceSquared(_applied.HalfExtents, local.HalfExtents) < 1e-12f
            && Vector2.DistanceSquared(_applied.Center, local.Center) < 1e-12f
            && MathF.Abs(_applied.Angle - local.Angle) < 1e-6f)
            return false;
        _applied = local;
        ((PolygonShape)shape).Vertices = Vertices(local);
        return true;
    }

    private static Vertices Vertices(WorldShape w) =>
        PolygonTools.CreateRectangle(w.HalfExtents.X, w.HalfExtents.Y, new(w.Center.X, w.Center.Y), w.Angle);
}
