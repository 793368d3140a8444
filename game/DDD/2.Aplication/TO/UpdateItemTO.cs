namespace Game;

/// <summary>An upgrade row with the upgrade's current level (k is not carried).</summary>
public class UpdateItemTO : UpdateCfgVo
{
    public int level;

    public UpdateItemTO() { }

    public UpdateItemTO(UpdateCfgVo row, int level)
    {
        itemId = row.itemId;
        type = row.type;
        name = row.name;
        desc = row.desc;
        perLevelValue = row.perLevelValue;
        minLv = row.minLv;
        maxLv = row.maxLv;
        this.level = level;
    }
}
