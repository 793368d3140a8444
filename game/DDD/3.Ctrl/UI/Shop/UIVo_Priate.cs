using TavrixFrameworkV3;

namespace Game;

/// <summary>One goods entry on sale in the pirate shop.</summary>
public class UIVo_Priate
{
    public ItemID itemId;
    public string goodId = "";
    public string name = "";
    public string desc = "";
    public int price;
    public int level;
}
