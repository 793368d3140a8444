namespace TavrixFrameworkV3;

/// <summary>Something that takes the side of the unit or effect it belongs to.</summary>
public interface ITeamForce
{
    void SetForce(UnitForce force);
}
