/*
 * Shows how long the diamond buff still runs and lets a rewarded video start it through OnReward,
 * which then redraws, saves and plays the effects.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The diamond buff: a rewarded video starts it; while it runs the diamonds gained are doubled.</summary>
public class UICtrl_Item_Xiaolv : UICtrl_ActivityItemBase
{
    public const string AdScene = "财神附体";
    public const string DescFormat = "开启之后，<color=green>{0}分钟</color>内，<color=green>次元内钻石</color>获得<color=green>翻倍</color>";

    public override void Refresh()
    {
        var info = activiyService.XiaoLv_TryGetInfo();
        if (info == null) return;
        var left = info.GetTimeLeft();
        var total = info.TimeLength / 60;
        // The label shows whole minutes, rounded down: 330 left of 600 reads "5/10". Under 60 it
        // reads 0, yet the button stays hidden until nothing is left.
        SetFill(left, info.TimeLength, string.Format(FillFormat, (int)(left / 60), total));
        SetDesc(string.Format(DescFormat, total));
        SetActive(btnGet, left <= 0);
    }

    public void btnAdAction() => IVPBase.ADScene_Reward(OnReward, null, AdScene);

    private void OnReward()
    {
        activiyService.XiaoLv_Start();
        Refresh();
        globalService.Save();
        PlayClaimSound();
        MsgHelperFunc.Buff_Eff_Get();
    }
}
