using System.Numerics;
using Engine.Scene;

namespace Engine.Physics;

/// <summary>The result of a ray cast; <see cref="Collider"/> is null when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? Collider;
    public Vector2 Point;
    /// <summary>The surface normal at the hit, pointing back toward the ray's origin side.</summary>
    public Vector2 Normal;
    public float Distance;
    /// <summary>Distance as a share of the cast length.</summary>
    public float Fraction;

    public readonly Transform? Transform => Collider?.Transform;
    public readonly bool Hit => Collider != null;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
