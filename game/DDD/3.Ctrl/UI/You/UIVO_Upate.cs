using TavrixFrameworkV3;

namespace Game;

/// <summary>A talent row: name, value text ({0} the value), current level and its range.</summary>
public class UIVO_Upate
{
    public UpdateItemTO to;
    public string name;
    public string desc;
    public int level;
    public ItemID itemId;
    public float perLevelValue;
    public int minLv;
    public int maxLv;

    public UIVO_Upate(UpdateItemTO to)
    {
        this.to = to;
        name = to.name;
        desc = to.desc;
        level = to.level;
        itemId = to.itemId;
        perLevelValue = to.perLevelValue;
        minLv = to.minLv;
        maxLv = to.maxLv;
    }
}
