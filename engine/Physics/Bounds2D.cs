/*
 * Keeps only a centre and a full size, and works out the half size and corners from them on each
 * read.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
public readonly struct Bounds2D
{
    public Bounds2D(Vector2 center, Vector2 size)
    {
        Center = center;
        Size = size;
    }

    public Vector2 Center { get; }
    public Vector2 Size { get; }
    public Vector2 Extents => Size * 0.5f;
    public Vector2 Min => Center - Extents;
    public Vector2 Max => Center + Extents;

    /// <summary>
    /// Edges count as inside, so a default box still contains the point (0, 0).
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public override string ToString() => $"Center: {Center}, Extents: {Extents}";
}
