using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

/// <summary>Destroyed colliders and bodies are let go: the physics world outlives scenes, so anything it kept
/// of a destroyed object would keep that object's whole scene alive.</summary>
public class ReleaseTests : PhysicsTestBase
{
    public enum Kind { MovedTrigger, DynamicBody, StaticWall }

    // Built, stepped and destroyed here, so no local of the test holds the object.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference BuildStepAndDestroy(Kind kind)
    {
        SceneObject o;
        switch (kind)
        {
            case Kind.MovedTrigger:
                // A trigger that code moves is only marked between steps; no query runs to hand it its pose.
                var (zone, col) = Wall("zone", 0, 0, 1, 1);
                col.IsTrigger = true;
                o = zone;
                for (int i = 1; i <= 3; i++) { zone.Transform.Position = new Vector3(i, 0, 0); Steps(1); }
                break;
            case Kind.DynamicBody:
                o = Ball("ball", 0, 0).obj;
                o.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(1, 0);
                Steps(3);
                break;
            default:
                o = Wall("wall", 0, 0, 2, 2).obj;
                Steps(3);
                break;
        }
        SceneObject.DestroyImmediate(o);
        Steps(2);
        Host.Frames(2);
        return new WeakReference(o);
    }

    [Theory]
    [InlineData(Kind.MovedTrigger)]
    [InlineData(Kind.DynamicBody)]
    [InlineData(Kind.StaticWall)]
    public void A_destroyed_collider_or_body_is_not_kept_by_the_physics_world(Kind kind)
    {
        // A body that stays keeps the library's scratch (its last island, its tree) in use.
        Ball("stays", 20, 0);
        var gone = BuildStepAndDestroy(kind);
        for (int i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }
        Assert.False(gone.IsAlive, kind + " is still reachable after it was destroyed");
    }
}
