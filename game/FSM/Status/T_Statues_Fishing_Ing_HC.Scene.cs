/*
 * Connects the HardCore run's loss handling to the scene: OpenFailPanel gives the panel its revive
 * flag and both button callbacks, and RequestRebornVideo passes on the callback that OnReborn
 * answers once the reward arrives.
 */
namespace Game;

// The failure panel and the rewarded video of a revive.
public partial class T_Statues_Fishing_Ing_HC
{
    public override UICtrl_Fishing? GetUICtrlFishing() => UIHudFinder.FindExact<UICtrl_Fishing_HC>(rootObj);

    protected virtual void OpenFailPanel(bool isCanReborn, Action onEsc, Action onReborn)
    {
        var panel = UIHudFinder.FindExact<UICtrl_HC_Fail>(rootObj);
        if (panel == null) return;
        panel.isCanReborn = isCanReborn;
        panel.OnClickEsc = onEsc;
        panel.OnClickReborn = onReborn;
    }

    protected virtual void RequestRebornVideo(Action onReward) => IVPBase.ADScene_Reward(onReward, null, RebornScene);
}
