using Engine.Scene;

namespace Engine.Physics;

/// <summary>
/// A physics world of its own for the objects below this component's root object: colliders and bodies
/// enabled there join <see cref="World"/> instead of the host's, so they neither meet the game's shapes nor
/// show up in its queries. Nothing steps it but its owner (<see cref="PhysicsWorld.Step"/>).
/// </summary>
public sealed class PhysicsScene : Component
{
    // While no scene is enabled a collider's enable skips the walk to its root.
    private static int _enabled;

    static PhysicsScene() => Statics.Register(static () => _enabled = 0);

    /// <summary>The world of the objects below this root.</summary>
    public PhysicsWorld World { get; } = new();

    protected internal override void OnEnable() => _enabled++;
    protected internal override void OnDisable() { if (_enabled > 0) _enabled--; }

    /// <summary>The world a collider or body on <paramref name="o"/> joins: its root's scene world, else the host's.</summary>
    internal static PhysicsWorld WorldFor(SceneObject o)
    {
        if (_enabled > 0)
        {
            var scene = o.Root.GetComponent<PhysicsScene>();
            if (scene != null && scene.IsActiveAndEnabled) return scene.World;
        }
        return Physics2D.World;
    }
}
