namespace TavrixFrameworkV3;

/// <summary>A child component that wants to know its unit; told once, at the unit's first set-up.</summary>
public interface IUnitComponent
{
    void SetUnit(IUnitBase unit);
}
