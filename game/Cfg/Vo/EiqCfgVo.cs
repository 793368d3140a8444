using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table eiqCfg: one gem with its bonuses.</summary>
public class EiqCfgVo : AttribPlusInfo
{
    public ItemID itemId;
    public string name = "";
    public string desc = "";
    public int lv;
    public int quality;
    public EiqType eiqType;
}
