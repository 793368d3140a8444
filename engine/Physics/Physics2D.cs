using System.Numerics;
using Engine.Hosting;

namespace Engine.Physics;

/// <summary>
/// Static access to the running host's 2D physics world, its settings and its queries. The engine's start-up
/// calls <see cref="Install"/>; using the world on a host that did not install physics throws, naming it.
/// Disposing the host forgets the world; <see cref="Engine.Statics.ResetAll"/> also resets the settings.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    private static readonly HostModule<PhysicsWorld> Module = new("physics");

    static Physics2D() => Statics.Register(Reset);

    /// <summary>The current host's physics world, which colliders join when enabled.</summary>
    public static PhysicsWorld World => Module.Value;

    /// <summary>The current host's physics world, or null when it has none.</summary>
    public static PhysicsWorld? WorldOrNull => Module.ValueOrNull;

    /// <summary>Whether queries starting inside a collider report that collider (true at start-up).</summary>
    public static bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Whether queries report triggers (true at start-up).</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    public static Vector2 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Gives <paramref name="host"/> a physics world (or <paramref name="world"/>) and registers it with the
    /// host's loop so that each fixed step steps it.</summary>
    public static PhysicsWorld Install(Host host, PhysicsWorld? world = null)
    {
        var w = host.FindModule<PhysicsWorld>() ?? world ?? new PhysicsWorld();
        Module.Set(host, w);
        w.Install(host.Loop);
        return w;
    }

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => World.Raycast(origin, direction, distance, layerMask);

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    public static int OverlapPoint(Vector2 point, Collider2D[] results, int layerMask = AllLayers) => World.OverlapPoint(point, results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) => World.OverlapCircle(center, radius, layerMask);

    public static int OverlapCircle(Vector2 center, float radius, Collider2D[] results, int layerMask = AllLayers)
        => World.OverlapCircle(center, radius, results, layerMask);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !World.LayersCollide(layer1, layer2);

    /// <summary>Forgets the world and puts the settings back to their start-up values.</summary>
    public static void Reset()
    {
        Module.Clear();
        QueriesStartInColliders = true;
        QueriesHitTriggers = true;
    }
}
