using Engine.Physics;

namespace Game;

/// <summary>
/// The field's collision matrix. Atoms and placed boosters share the layer "G1", fish "G2", reefs
/// "Obstacles"; the border boxes ("N") only stop fish, and the crosshair ("Ignore Raycast") touches nothing.
/// </summary>
public static class RongLuPhysics
{
    public static void Apply()
    {
        var w = Physics2D.World;
        for (var l = 0; l <= PhysicsLayers.MaxLayer; l++)
        {
            w.IgnoreLayerCollision(PhysicsLayers.IgnoreRaycast, l);
            if (l != PhysicsLayers.G2) w.IgnoreLayerCollision(PhysicsLayers.N, l);
        }
        w.IgnoreLayerCollision(PhysicsLayers.G2, PhysicsLayers.G2);
        // The aim line and the atoms' rays must not stop inside the piece they start from.
        Physics2D.QueriesStartInColliders = false;
        // Atoms get their velocity anew from their flight every step and turn off what they touch by
        // themselves, so the solver only has to part touching atoms: half its usual passes do that.
        w.VelocityIterations = 4;
        w.PositionIterations = 2;
    }
}
