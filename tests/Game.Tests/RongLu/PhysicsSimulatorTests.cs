/*
 * Checks that a trajectory simulation plays out among copies of the obstacles and leaves the live
 * 2D world as it was. Wall builds box colliders in the game's world, and the simulator then
 * returns the path as an array of points. The simulator holds a named scene that a second instance
 * doesn't get while the first is alive, so disposal matters: each test has to give the scene up
 * again for the next one to work.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using Engine.Testing;

namespace Game.Tests.RongLu;

public class PhysicsSimulatorTests : EngineTest
{
    public PhysicsSimulatorTests() => RongLuPhysics.Apply();

    /// <summary>
    /// The box is 0.4 wide, so its near face lies at x - 0.2; at 20 high, a level shot can't miss
    /// it.
    /// </summary>
    private static SceneObject Wall(float x, string tag = "Broad", int layer = PhysicsLayers.Obstacles)
    {
        var o = new SceneObject("wall") { Layer = layer, Tag = tag };
        o.Transform.Position = new Vector3(x, 0, 0);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 20f);
        return o;
    }

    [Fact]
    public void The_simulated_atom_bounces_off_copies_of_the_obstacles_and_passes_through_fish()
    {
        Wall(3f);
        Wall(1.5f, "Fish", 0);
        var colliders = Physics2D.World.ColliderCount;
        using var sim = new PhysicsSimulator();

        var path = sim.SimulateTrajectory(Vector3.Zero, new Vector3(2, 0, 0), 10f, 0.2f, 3, 1.5f);

        Assert.Equal(Vector3.Zero, path[0]);
        Assert.All(path, p => Assert.True(p.X < 2.61f)); // never into the wall (its face at 2.8 less the radius)
        var far = Array.FindIndex(path, p => p.X > 2f);
        Assert.True(far > 1, "the atom went through the fish copy-free and reached the wall");
        Assert.Contains(path[(far + 1)..], p => p.X < 1.5f); // and came back off it
        Assert.Equal(colliders, Physics2D.World.ColliderCount); // the copies never joined the game's world
        var scene = World.Current.Find(PhysicsSimulator.SceneName)!;
        Assert.Equal(0, scene.Transform.ChildCount); // all simulation objects are gone again
    }

    [Fact]
    public void Only_the_first_simulator_of_the_process_gets_the_scene_and_disposing_unloads_it()
    {
        var first = new PhysicsSimulator();
        var second = new PhysicsSimulator();
        var start = new Vector3(1, 2, 0);
        // Without the scene the result is just the start point, not an empty array or an
        // exception.
        Assert.Equal(new[] { start }, second.SimulateTrajectory(start, Vector3.UnitX, 5f, 0.1f, 2, 1f));
        Assert.True(first.SimulateTrajectory(start, Vector3.UnitX, 5f, 0.1f, 2, 0.5f).Length > 1);
        first.Dispose();
        Assert.Null(World.Current.Find(PhysicsSimulator.SceneName));
        // A disposed simulator falls back in the same way.
        Assert.Equal(new[] { start }, first.SimulateTrajectory(start, Vector3.UnitX, 5f, 0.1f, 2, 1f));
    }
}
