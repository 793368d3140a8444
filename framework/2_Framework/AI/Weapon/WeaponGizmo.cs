using System.Numerics;
using Engine.Rendering;

namespace TavrixFrameworkV3;

/// <summary>
/// Development-mode aid of a weapon: a red ray 50 units along its forward direction and a small yellow ball
/// at its position, drawn over the world. Added by the weapon in development mode only, and silent when the
/// mode is switched off.
/// </summary>
public sealed class WeaponGizmo : Renderer
{
    public const float RayLength = 50f;
    public const float SphereRadius = 0.2f;
    public static readonly Color RayColor = new(1f, 0f, 0f);
    public static readonly Color SphereColor = new(1f, 0.92156863f, 0.015686275f);

    public WeaponGizmo() => SortingOrder = short.MaxValue;

    private Vector3 RayEnd => Transform.Position + Vector3.Transform(Vector3.UnitZ, Transform.Rotation) * RayLength;

    public override Rect Bounds
    {
        get
        {
            var a = Transform.Position;
            var b = RayEnd;
            var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) - new Vector2(SphereRadius);
            var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) + new Vector2(SphereRadius);
            return Rect.FromMinMax(min, max);
        }
    }

    public override void Draw(IRenderer renderer, Camera camera)
    {
        if (!Utils.isEditor()) return;
        var at = camera.WorldToTarget(Transform.Position);
        renderer.DrawLine(at, camera.WorldToTarget(RayEnd), 2f, RayColor);
        renderer.FillCircle(at, MathF.Max(2f, SphereRadius * camera.PixelsPerUnit), SphereColor);
    }
}
