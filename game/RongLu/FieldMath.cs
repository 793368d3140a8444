using System.Numerics;

namespace Game;

/// <summary>The vector rules of the fishing field.</summary>
public static class FieldMath
{
    /// <summary>Divides by the length, or gives zero for lengths of 1e-5 or less.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalize(Vector2 v)
    {
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector2.Zero;
    }

    /// <summary>Mirrors <paramref name="d"/> about the unit normal <paramref name="n"/>.</summary>
    public static Vector3 Mirror(Vector3 d, Vector3 n) => d - 2f * Vector3.Dot(d, n) * n;

    public static Vector2 Mirror(Vector2 d, Vector2 n) => d - 2f * Vector2.Dot(d, n) * n;

    public static Vector3 To3(Vector2 v, float z = 0) => new(v.X, v.Y, z);

    public static Vector2 To2(Vector3 v) => new(v.X, v.Y);
}
