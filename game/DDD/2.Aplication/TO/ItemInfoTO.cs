/*
 * Carries an item's display data; the row constructor passes its values to the five-argument one,
 * which does the assigning.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>An item's description for the screens.</summary>
public class ItemInfoTO
{
    public ItemID id;
    public string name = "";
    public string desc = "";
    /// <summary>Quality grade, a <see cref="PzLv"/> number.</summary>
    public int level;
    public string prefabPath = "";

    public ItemInfoTO() { }

    /// <summary>
    /// A null row throws here, because its fields are read before the other constructor runs.
    /// </summary>
    public ItemInfoTO(ItemInfoCfgVo row) : this(row.itemId, row.name, row.desc, row.level, row.prefabPath) { }

    public ItemInfoTO(ItemID id, string name, string desc, int level, string prefabPath)
    {
        this.id = id;
        this.name = name;
        this.desc = desc;
        this.level = level;
        this.prefabPath = prefabPath;
    }
}
