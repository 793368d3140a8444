using BenchmarkDotNet.Attributes;
using Engine.Physics;
using nkast.Aether.Physics2D.Collision;

namespace Bench;

/// <summary>
/// The physics step of <see cref="PhysicsBenchmarks"/> on the engine's grid broad phase beside the same step
/// on the library's own tree.
/// </summary>
public class BroadPhaseBenchmarks : PhysicsBenchmarks
{
    [Params(false, true)]
    public bool LibraryTree { get; set; }

    protected override PhysicsWorld? CreateWorld() => LibraryTree ? new PhysicsWorld(new DynamicTreeBroadPhase()) : null;
}
