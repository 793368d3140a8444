/*
 * Checks that shapes created below a PhysicsScene belong to that component's own world. The host's
 * world neither counts them nor finds them in queries, and stepping the scene leaves the host's
 * step count at 0. Disabling the root empties the scene's world.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;

namespace Engine.Tests.Physics;

public class PhysicsSceneTests : PhysicsTestBase
{
    [Fact]
    public void ShapesBelowAPhysicsSceneLiveInItsWorldAndMeetOnlyEachOther()
    {
        Wall("game wall", 2, 0, 0.5f, 4);
        var root = new SceneObject("simulation");
        var scene = root.AddComponent<PhysicsScene>();
        var wall = new SceneObject("copy", root.Transform);
        wall.Transform.Position = new Vector3(2, 0, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 4);
        var ball = new SceneObject("ball", root.Transform);
        var rb = ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.25f;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(5, 0);

        Assert.Equal(1, Phys.ColliderCount);
        Assert.Equal(2, scene.World.ColliderCount);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // Unhindered, 30 steps of 0.02 at speed 5 would carry the ball to x = 3; the copy's face
        // is at 2 - 0.25 = 1.75.
        for (int i = 0; i < 30; i++) scene.World.Step(0.02f);
        Assert.True(ball.Transform.Position.X < 1.76f, "the ball stopped at the copy's face");
        Assert.Equal(0, Phys.StepCount);

        root.SetActive(false);
        var (late, _, _) = Ball("late", 5, 5);
        Assert.Equal(2, Phys.ColliderCount); // no scene enabled: new shapes join the host's world again
        Assert.Equal(0, scene.World.ColliderCount);
        Assert.NotNull(late);
    }
}
