using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace TavrixFrameworkV3;

/// <summary>Puts parts of pooled objects back to rest when they are hidden or shown again. A null argument does nothing.</summary>
public static class ClearUtils
{
    /// <summary>Forgets the trail's points, stops it emitting and switches its renderer off.</summary>
    public static void Clear(TrailRenderer? trail)
    {
        if (trail == null) return;
        trail.Clear();
        trail.Emitting = false;
        trail.Enabled = false;
    }

    /// <summary>Forgets the trail's points, lets it emit and switches its renderer on.</summary>
    public static void Reset(TrailRenderer? trail)
    {
        if (trail == null) return;
        trail.Clear();
        trail.Emitting = true;
        trail.Enabled = true;
    }

    public static void Reset(TrailRenderer?[]? trails)
    {
        if (trails == null) return;
        for (int i = 0; i < trails.Length; i++) Reset(trails[i]);
    }

    /// <summary>Velocity and angular velocity set to zero.</summary>
    public static void Clear(Rigidbody2D? body)
    {
        if (body == null) return;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    /// <summary>Stops the system and the ones below it, removing what they emitted.</summary>
    public static void Clear(ParticleSystem? system)
    {
        if (system == null) return;
        system.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        system.Clear();
    }

    public static void Clear(ParticleSystem?[]? systems)
    {
        if (systems == null) return;
        for (int i = 0; i < systems.Length; i++) Clear(systems[i]);
    }

    /// <summary><see cref="Clear(ParticleSystem?)"/>, then plays it from the start.</summary>
    public static void Reset(ParticleSystem? system)
    {
        if (system == null) return;
        Clear(system);
        system.Play();
    }

    public static void Reset(ParticleSystem?[]? systems)
    {
        if (systems == null) return;
        for (int i = 0; i < systems.Length; i++) Reset(systems[i]);
    }

    /// <summary>Sets every element to null.</summary>
    public static void ClearArray<T>(T?[]? array) where T : class
    {
        if (array == null) return;
        for (int i = 0; i < array.Length; i++) array[i] = null;
    }
}
