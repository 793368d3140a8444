using TavrixFrameworkV3;

namespace Game;

/// <summary>The ship of a world: its kind, fixed once recorded.</summary>
public class MyShipVo : IDomainEntity
{
    public Suits ShipSuits;
}
