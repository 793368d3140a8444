using System.Numerics;

namespace Engine;

/// <summary>Small vector, angle and hashing helpers shared by the engine.</summary>
public static class MathUtil
{
    /// <summary>Degrees to radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Radians to degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler angles in degrees, applied z, then x, then y.</summary>
    public static Quaternion FromEulerDegrees(Vector3 e) =>
        Quaternion.CreateFromYawPitchRoll(e.Y * Deg2Rad, e.X * Deg2Rad, e.Z * Deg2Rad);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        // Pure z rotations (the common 2D case) come back exactly.
        if (MathF.Abs(q.X) < 1e-7f && MathF.Abs(q.Y) < 1e-7f)
            return new Vector3(0, 0, Wrap(2f * MathF.Atan2(q.Z, q.W) * Rad2Deg));
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        float x = MathF.Abs(sinp) >= 1 ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        return deg >= 359.9999f ? 0f : deg;
    }

    /// <summary><paramref name="v"/> clamped to [0, 1].</summary>
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>From <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, which may leave [0, 1].</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The x and y of a vector.</summary>
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    /// <summary>A 2D vector with a z.</summary>
    public static Vector3 ToVector3(this Vector2 v, float z = 0) => new(v.X, v.Y, z);

    /// <summary>FNV-1a over the UTF-16 code units: the same on every run and machine (seeds of procedural art and sound).</summary>
    public static uint StableHash(string text)
    {
        uint h = 2166136261;
        foreach (var ch in text) { h ^= ch; h *= 16777619; }
        return h;
    }
}
