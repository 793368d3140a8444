/*
 * Shows the piggy bank's fill from the activity service and offers the claim button once it is
 * full. The button hands OnReward to the rewarded video, and that callback pays, empties the bank
 * and raises its level.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The piggy bank: fills as gold is earned; once full, a rewarded video pays it out and raises its level.</summary>
public class UICtrl_Item_ChuXu : UICtrl_ActivityItemBase
{
    public const string AdScene = "储蓄领取";

    public override void Refresh()
    {
        var info = activiyService.ChuXu_GetInfo();
        SetFill(info.currG, info.maxG, string.Format(FillFormat, info.currG, info.maxG));
        SetDesc(string.Format(DescFormat, info.maxG));
        SetActive(btnGet, info.currG >= info.maxG);
    }

    public const string DescFormat = "赚取金币时自动存入储蓄罐，存满<color=green>{0}G</color>后看视频即可全部领取";

    public void btnAdAction() => IVPBase.ADScene_Reward(OnReward, null, AdScene);

    private void OnReward()
    {
        var info = activiyService.ChuXu_GetInfo();
        // The amount must be paid before ChuXu_Clear empties the bank. GetReward saves too, but
        // before the clear and the level change, so those need the second Save below.
        GetReward(info.currG, false);
        Refresh();
        activiyService.ChuXu_Clear();
        activiyService.ChuXu_UpdateLv();
        globalService.Save();
        Refresh();
        PlayClaimSound();
    }

    public override bool Need2RadPoint()
    {
        if (activiyService == null) return false;
        var info = activiyService.ChuXu_GetInfo();
        return info.currG >= info.maxG;
    }
}
