/*
 * Turns a tap on an offer button into a reward. Each working handler asks through a two-button
 * dialog, plays a rewarded video when the player accepts, and does its granting in the video's
 * callback: it starts the kind's cool-down, hands out the reward, then has the offers scored again
 * through Restart. The cool-down goes first because the scoring reads it; the other way round, the
 * offer just used could come straight back.
 */
using TavrixFrameworkV3;

namespace Game;

public partial class UICtrl_ADBtnsPantl4SeaMap
{
    public const int AddDCount = 500;
    public const int OpenStoreCount = 100;

    /// <summary>
    /// Runs the whole selection again, so the heart and item counts just changed by a reward decide
    /// the next two buttons.
    /// </summary>
    private void Restart() => StartRoutine(AutoInitBtnAndAnims());

    public void Btn_Ad_AddD() =>
        DigUtils.Dig_TwoBtn("获得钻石", string.Format("你将获得<color=green>{0}钻石</color>", AddDCount), "收下(广告)", "以后再说",
            () => IVPBase.ADScene_Reward(() =>
            {
                SetAdCooldown(AdBtn.Ad_AddD);
                aplicaitonSerivce.AddItem(ItemID.Heart, AddDCount);
                MsgHelperFunc.Broadcast_GetItem(ItemID.Heart, AddDCount, Restart);
            }, null, "战斗内_获得钻石"), null);

    public void Btn_Ad_OpenStore() =>
        DigUtils.Dig_TwoBtn("打开商店", string.Format("你将获得<color=green>{0}钻石</color>，并立即打开<color=green>海盗商店</color>", OpenStoreCount),
            "打开(广告)", "以后再说",
            () => IVPBase.ADScene_Reward(() =>
            {
                SetAdCooldown(AdBtn.Ad_OpenStore);
                aplicaitonSerivce.AddItem(ItemID.Heart, OpenStoreCount);
                MsgHelperFunc.Broadcast_GetItem(ItemID.Heart, OpenStoreCount, () =>
                {
                    // The store opens from the broadcast's callback, so the item message comes
                    // before the panel.
                    MsgHelperFunc.OpenUI(PanelNames.Panel_Pirate);
                    Restart();
                });
            }, null, "战斗内_打开商店"), null);

    public void Btn_Ad_ShipLevelUp() =>
        DigUtils.Dig_TwoBtn("升级", string.Format("你的船将<color=green>升{0}级</color>", 1), "升级(广告)", "以后再说",
            () => IVPBase.ADScene_Reward(() =>
            {
                SetAdCooldown(AdBtn.Ad_ShipLevelUp);
                aplicaitonSerivce.AddItem(ItemID.FangZhouZhiXin, 1);
                MsgHelperFunc.Broadcast_GetItem(ItemID.FangZhouZhiXin, 1, Restart);
            }, null, "战斗内_升级"), null);

    public void Btn_Ad_Buff_Eff() =>
        DigUtils.Dig_TwoBtn("财神附体", "你接下来的<color=green>钻石获得</color>，将<color=green>翻倍</color>", "翻倍(广告)", "不变",
            () => IVPBase.ADScene_Reward(() =>
            {
                SetAdCooldown(AdBtn.Ad_Buff_Eff);
                activiyService.XiaoLv_Start();
                // No item is broadcast here, so the offers are refreshed directly instead of from
                // a message callback.
                Restart();
            }, null, "战斗内_财神附体"), null);

    /// <summary>Never offered: the kind is never a candidate.</summary>
    public void Btn_Ad_ChangeShipTmp() { }
}
