using TavrixFrameworkV3;

namespace Game;

/// <summary>The product's page on the game platform, opened in the browser.</summary>
public class UICtrl_Item_Store : UICtrl_ActivityItemBase
{
    public void btnOpen() => LinkButtons.Open(ConfigConst.StorePageUrl);
}
