using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table goodsCfg: something the pirate shop can sell for hearts.</summary>
public class GoodsCfgVo
{
    public string id = "";
    public string name = "";
    public string desc = "";
    public ItemID item;
    /// <summary>Price in hearts.</summary>
    public int price;
    /// <summary>Weight in the restock draw; 0 or less keeps the goods out of every draw.</summary>
    public int Weighted;
    public GoodType type;
}
