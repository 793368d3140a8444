/*
 * Builds and compares rotations for aiming, with angles in degrees. RotateTowards uses the
 * quaternion Angle to turn a step in degrees into a share of the whole turn. LookRotation needs a
 * non-zero forward, which WeaponBase.LookAt checks before calling.
 */
using System.Numerics;

namespace TavrixFrameworkV3;

/// <summary>Rotation helpers for aiming, with +z as forward and +y as up.</summary>
internal static class WeaponMath
{
    private const float Rad2Deg = 180f / MathF.PI;

    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        // When forward is parallel to up the cross product vanishes, so a world axis stands in:
        // forward (0,1,0) with up (0,1,0) takes (1,0,0).
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(Vector3.UnitX, z).LengthSquared() > 1e-12f ? Vector3.UnitX : Vector3.UnitY;
        x = Vector3.Normalize(x - Vector3.Dot(x, z) * z);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence the absolute value; the cap at 1 keeps rounding
        // from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        // Rotations closer than about 0.16 degrees count as equal, and RotateTowards then returns
        // the target itself.
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static float Angle(Vector3 a, Vector3 b)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        if (angle == 0f) return to;
        // With 90 degrees to go and a step of 30 the share is 1/3; the cap at 1 prevents
        // overshooting.
        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }
}
