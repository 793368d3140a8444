using TavrixFrameworkV3;

namespace Game;

/// <summary>A goods on sale, for the pirate shop: the record plus what its row sells and for how much.</summary>
public class GoodsTO : GoodsVo
{
    public string name = "";
    public string desc = "";
    public ItemID item;
    /// <summary>Price in hearts.</summary>
    public int price;
    public GoodType type;
}
