using System.Numerics;
using Engine.Physics;

namespace TavrixFrameworkV3;

/// <summary>Puts parts of pooled objects back to rest when they are hidden or shown again. A null argument does nothing.</summary>
public static class ClearUtils
{
    /// <summary>Velocity and angular velocity set to zero.</summary>
    public static void Clear(Rigidbody2D? body)
    {
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>Sets every element to null.</summary>
    public static void ClearArray<T>(T?[]? array) where T : class
    {
        if (array == null) return;
        for (int i = 0; i < array.Length; i++) array[i] = null;
    }
}
