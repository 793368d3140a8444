/*
 * Shows the offline gold and offers a plain and a doubled claim, which both end in Claim with an
 * amount from Amount.
 */
using Engine.UI;

namespace Game;

/// <summary>The offline reward: gold gathered while the game was closed, claimed once or doubled by a rewarded video.</summary>
public class UICtrl_Item_Lixian : UICtrl_ActivityItemBase
{
    public const string AdScene = "双倍_离线奖励领取";
    public const string DescFormat = "<color=green>上次离线</color>时间<color=green>{0}分钟</color>，社长没闲着，偷偷为你准备了<color=green>{1}G</color>的小礼物";

    public Button? btnGet2X;

    private static float Max => GameCfgVo.MaxOfflineRewardCountG;

    public override void Refresh()
    {
        var info = activiyService.OfflineReward_GetInfo();
        if (info == null) return;
        SetFill(info.rewardCountG, Max, string.Format(FillFormat, info.rewardCountG, Max));
        SetDesc(string.Format(DescFormat, info.totleMinute, info.rewardCountG));
        var on = info.rewardCountG > 0;
        SetActive(btnGet, on);
        SetActive(btnGet2X, on);
    }

    /// <summary>
    /// Caps the pay at Max and drops any fraction; missing information gives 0, which GetReward
    /// ignores. With a Max of 500, a count of 620 pays 500, or 1000 when doubled.
    /// </summary>
    private int Amount()
    {
        var info = activiyService.OfflineReward_GetInfo();
        return info == null ? 0 : (int)Math.Min(info.rewardCountG, Max);
    }

    public void btnGetAction() => Claim(Amount());

    /// <summary>
    /// Amount is read when the reward callback runs, not when the button is pressed.
    /// </summary>
    public void btnAdAction() => IVPBase.ADScene_Reward(() => Claim(2 * Amount()), null, AdScene);

    private void Claim(int g)
    {
        GetReward(g, true);
        activiyService.ClaimReward();
        Refresh();
        // GetReward saved before ClaimReward ran, so the claim needs its own save.
        globalService.Save();
        PlayClaimSound();
    }

    public override bool Need2RadPoint()
    {
        var info = activiyService?.OfflineReward_GetInfo();
        return info != null && info.rewardCountG >= Max;
    }
}
