/*
 * Pins the mapping between unit forces, physics layers and layer masks, in both directions, along
 * with who counts as an enemy of whom.
 */
using Engine.Physics;
using TavrixFrameworkV3;

namespace Framework.Tests.Framework.AI;

public class UnitForceHelperTests
{
    [Theory]
    [InlineData(UnitForce.G1, 11)]
    [InlineData(UnitForce.G4, 14)]
    [InlineData(UnitForce.N, PhysicsLayers.N)]
    [InlineData(UnitForce.Box, PhysicsLayers.Box)]
    public void Forces_map_to_their_named_layers(UnitForce force, int layer)
    {
        Assert.Equal(layer, UnitForceHelper.Force2Layer(force));
        // A mask is the single bit of the layer: layer 11 gives 1 << 11 = 2048.
        Assert.Equal(1 << layer, UnitForceHelper.Force2LayerMask(force));
    }

    [Fact]
    public void Enemies_projectile_layers_and_layer_forces()
    {
        Assert.Equal(UnitForce.G2, UnitForceHelper.GetEmenyForce(UnitForce.G1));
        Assert.Equal(UnitForce.G1, UnitForceHelper.GetEmenyForce(UnitForce.G2));
        // Only a mask can name the enemies of G3, as there are several; asking for a single one
        // throws.
        Assert.Equal("no emeny force", Assert.Throws<ArgumentException>(() => UnitForceHelper.GetEmenyForce(UnitForce.G3)).Message);
        Assert.Equal(PhysicsLayers.GetMask("G1", "G2", "G4"), UnitForceHelper.GetEmenyLayerMask(UnitForce.G3));
        Assert.Equal(0, UnitForceHelper.GetEmenyLayerMask(UnitForce.N));
        Assert.Equal(15, UnitForceHelper.GetZDLayer(11));
        Assert.Equal(UnitForce.G2, UnitForceHelper.Layer2Force(12));
        // Layer 15, the result for 11 above, does not lead back to G1 but gives N.
        Assert.Equal(UnitForce.N, UnitForceHelper.Layer2Force(15));
    }
}
