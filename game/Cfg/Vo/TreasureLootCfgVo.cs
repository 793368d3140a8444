using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table treasureLootCfg: the treasure chest of one level (its text id comes from the base).</summary>
public class TreasureLootCfgVo : IDomainEntity
{
    public int lv;
    public string name = "";
    public string desc = "";
    public ItemID itemId;
    /// <summary>Name of the chest's sprite in the chest sheet.</summary>
    public string prefabPath = "";
}
