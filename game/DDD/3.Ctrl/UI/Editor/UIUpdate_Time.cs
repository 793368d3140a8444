using TavrixFrameworkV3;

namespace Game;

/// <summary>The run-time upgrade: a few more seconds of run per level.</summary>
public class UIUpdate_Time : UIUpdate_UpdateBase
{
    public UIUpdate_Time() => itemID = ItemID.Update_TimeLv;
}
