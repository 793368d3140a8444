using TavrixFrameworkV3;

namespace Game;

/// <summary>The video counter: after enough rewarded videos it pays a big sum of gold, once per account.</summary>
public class UICtrl_Item_ShiGuang : UICtrl_ActivityItemBase
{
    public const string DescFormat = "完成<color=green>{0}次广告</color>后，则可获<color=green>{1}G</color>额外奖励。仅一次机会。";

    public override void Refresh()
    {
        var info = activiyService.ShiGuang_GetInfo();
        SetFill(info.currAdCount, info.MaxAdCount, string.Format(FillFormat, info.currAdCount, info.MaxAdCount));
        SetDesc(string.Format(DescFormat, info.MaxAdCount, StringUtils.GetShortNumberCN(info.rewardG, 1)));
        SetActive(btnGet, CanClaim(info));
    }

    private bool CanClaim(ShiGuangTO info) =>
        info.currAdCount >= info.MaxAdCount && globalService.GetItemCount(TavrixFrameworkV3.ItemID.Activity_ShiGuang) <= 0;

    public void btnAdAction()
    {
        var info = activiyService.ShiGuang_GetInfo();
        // A second press in the same frame finds the marker and pays nothing.
        if (!CanClaim(info)) return;
        GetReward(info.rewardG, true);
        globalService.AddItem(TavrixFrameworkV3.ItemID.Activity_ShiGuang, 1, true);
        globalService.Save();
        Refresh();
        PlayClaimSound();
    }

    public override bool Need2RadPoint() => activiyService != null && CanClaim(activiyService.ShiGuang_GetInfo());
}
