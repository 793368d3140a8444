using TavrixFrameworkV3;

namespace Game;

/// <summary>The ship kinds of the table shipStore and their abilities in the fishing run.</summary>
public class ShipCapacityDomain : IDomain
{
    public readonly List<ShipCapacityDataVo> dataList = new();

    public override void LoadCfg()
    {
        dataList.Clear();
        dataList.AddRange(DomainTables.Rows<ShipCapacityDataVo>(c => c.shipStore));
    }

    public List<ShipCapacityDataVo> GetAllShip() => dataList;
}
