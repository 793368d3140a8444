using System.Numerics;

namespace Engine.Physics;

/// <summary>One contact point: where, and the normal pointing toward the receiving collider.</summary>
public struct ContactPoint2D
{
    public Vector2 Point;
    public Vector2 Normal;
    public Collider2D? Collider;
    public Collider2D? OtherCollider;
}
