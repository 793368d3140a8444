/*
 * Plain holder of a unit's name and description, both null until set.
 */
namespace TavrixFrameworkV3;

public class UnitInfo
{
    public string? name;
    public string? desc;
}
