using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table treasureCfg: a HardCore treasure, its chance in a chest and its price.</summary>
public class TreasureCfgVo
{
    public int lv;
    public int subLv;
    public string name = "";
    public string desc = "";
    public ItemID itemId;
    public int weight;
    public string prefabPath = "";
    /// <summary>Selling price in gold.</summary>
    public int price;
}
