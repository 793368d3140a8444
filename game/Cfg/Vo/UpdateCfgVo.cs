using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table updateCfg: an upgrade (talent); its value is perLevelValue x level x k.</summary>
public class UpdateCfgVo
{
    public ItemID itemId;
    public UpdateType type;
    public string name = "";
    public string desc = "";
    public float perLevelValue;
    public int minLv;
    public int maxLv;
    public float k;
}
