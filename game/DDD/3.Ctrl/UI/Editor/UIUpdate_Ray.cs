using TavrixFrameworkV3;

namespace Game;

/// <summary>The aim-line upgrade: one more reflection of the aim line per level.</summary>
public class UIUpdate_Ray : UIUpdate_UpdateBase
{
    public UIUpdate_Ray() => itemID = ItemID.Update_RayLv;
}
