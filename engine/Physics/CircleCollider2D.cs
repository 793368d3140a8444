/*
 * Gives the base collider its circle, and reads the library shape's own radius and position back
 * to tell whether new geometry differs, so no separate record is kept.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A circle collider; its world radius is <see cref="Radius"/> times the larger world scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units; may change at run time.</summary>
    public float Radius { get => _radius; set { _radius = Math.Max(0.0001f, value); GeometryChanged(); } }

    private protected override bool TurnsWithObject => false;

    /// <summary>
    /// A circle cannot stretch into an ellipse, so the larger axis wins: radius 0.5 at scale (2, 3)
    /// gives 1.5.
    /// </summary>
    internal override WorldShape MakeWorldShape(Vector2 center, float angle, Vector2 scale) =>
        new() { Center = center, Angle = angle, IsCircle = true, Radius = _radius * Math.Max(scale.X, scale.Y) };

    internal override Shape CreateShape(WorldShape local) =>
        new CircleShape(local.Radius, Density) { Position = new(local.Center.X, local.Center.Y) };

    internal override bool ApplyShape(Shape shape, WorldShape local)
    {
        var c = (CircleShape)shape;
        var pos = new nkast.Aether.Physics2D.Common.Vector2(local.Center.X, local.Center.Y);
        // The angle is left out because turning a circle about its centre changes nothing; a
        // turned offset already shows up in the centre.
        if (MathF.Abs(c.Radius - local.Radius) < 1e-6f && MathF.Abs(c.Position.X - pos.X) < 1e-6f && MathF.Abs(c.Position.Y - pos.Y) < 1e-6f)
            return false;
        c.Radius = local.Radius;
        c.Position = pos;
        return true;
    }
}
