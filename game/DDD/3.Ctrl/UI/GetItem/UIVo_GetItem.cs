using TavrixFrameworkV3;

namespace Game;

/// <summary>One row of the reward pop-up: the granted item and count, with the item's name, text, quality and icon.</summary>
public class UIVo_GetItem
{
    public ItemID id;
    public int count;
    public int level;
    public string name = "";
    public string desc = "";
    public string prefabPath = "";
}
