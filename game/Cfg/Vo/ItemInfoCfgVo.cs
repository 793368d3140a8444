using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table itemLevelCfg: the name, grade and icon of one item.</summary>
public class ItemInfoCfgVo
{
    public ItemID itemId;
    /// <summary>Quality grade, a <see cref="PzLv"/> number.</summary>
    public int level;
    public string enumName = "";
    public string name = "";
    public string desc = "";
    /// <summary>Resource path of the icon.</summary>
    public string prefabPath = "";
}
