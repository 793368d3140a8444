using TavrixFrameworkV3;

namespace Game;

/// <summary>The atom-power upgrade: one more maximum power of the atoms per level.</summary>
public class UIUpdate_MLMax : UIUpdate_UpdateBase
{
    public UIUpdate_MLMax() => itemID = ItemID.Update_MlMaxLv;

    public void OnClickHelp() => DigUtils.Dig_OneBtn("帮助", "帮助", null);
}
