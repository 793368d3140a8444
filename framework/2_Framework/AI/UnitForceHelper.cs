/*
 * Converts between a unit's side, its physics layer index and layer masks, using a table of layer
 * indices looked up by name once, when the class is initialised.
 */
using Engine.Physics;

namespace TavrixFrameworkV3;

/// <summary>Force, layer and mask conversions. The layers "G1" to "G4" sit at 11 to 14.</summary>
public static class UnitForceHelper
{
    /// <summary>
    /// Indexed by the UnitForce value, so the order must match the enum; it must also stay above
    /// Layers, whose initialiser reads it, because static fields initialise in textual order.
    /// </summary>
    private static readonly string[] LayerNames = { "G1", "G2", "G3", "G4", "N", "Box" };
    private static readonly int[] Layers = BuildLayers();

    private static int[] BuildLayers()
    {
        var l = new int[LayerNames.Length];
        for (var i = 0; i < l.Length; i++) l[i] = PhysicsLayers.NameToLayer(LayerNames[i]);
        return l;
    }

    /// <summary>The index of the layer named like the force.</summary>
    public static int Force2Layer(UnitForce force) => Layers[(int)force];

    public static int Force2LayerMask(UnitForce force) => 1 << Force2Layer(force);

    /// <summary>
    /// Only G1 and G2 have a single opposing side; the others throw here, whereas GetEmenyLayerMask
    /// gives N and Box an empty mask.
    /// </summary>
    public static UnitForce GetEmenyForce(UnitForce force) => force switch
    {
        UnitForce.G1 => UnitForce.G2,
        UnitForce.G2 => UnitForce.G1,
        _ => throw new ArgumentException("no emeny force"),
    };

    public static int GetEmenyLayerMask(UnitForce force) => PhysicsLayers.LayerToName(Force2Layer(force)) switch
    {
        "G1" => PhysicsLayers.GetMask("G2", "G3", "G4"),
        "G2" => PhysicsLayers.GetMask("G1", "G3", "G4"),
        "G3" => PhysicsLayers.GetMask("G1", "G2", "G4"),
        "G4" => PhysicsLayers.GetMask("G1", "G2", "G3"),
        _ => 0,
    };

    /// <summary>The projectile layer of a force layer.</summary>
    public static int GetZDLayer(int layer) => layer + 4;

    /// <summary>
    /// The layer of Box comes back as N, so a round trip through Force2Layer loses that side.
    /// </summary>
    public static UnitForce Layer2Force(int layer) => layer switch
    {
        11 => UnitForce.G1,
        12 => UnitForce.G2,
        13 => UnitForce.G3,
        14 => UnitForce.G4,
        _ => UnitForce.N,
    };
}
