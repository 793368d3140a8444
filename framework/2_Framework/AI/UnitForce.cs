namespace TavrixFrameworkV3;

/// <summary>A unit's side; each name is also the name of its physics layer.</summary>
public enum UnitForce
{
    G1 = 0,
    G2 = 1,
    G3 = 2,
    G4 = 3,
    N = 4,
    Box = 5,
}
