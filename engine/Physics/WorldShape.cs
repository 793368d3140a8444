using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider's shape placed in some frame: centre, angle in radians, radius or half extents.</summary>
internal struct WorldShape
{
    public Vector2 Center;
    public float Angle;
    public bool IsCircle;
    public float Radius;
    public Vector2 HalfExtents;
    /// <summary>Cosine and sine of <see cref="Angle"/>, set with it by <see cref="Collider2D.GetWorldShape"/>.</summary>
    public float Cos, Sin;
}
