namespace Game;

// The failure panel and the rewarded video of a revive.
public partial class T_Statues_Fishing_Ing_HC
{
    protected virtual void OpenFailPanel(bool isCanReborn, Action onEsc, Action onReborn) { }

    protected virtual void RequestRebornVideo(Action onReward) => IVPBase.ADScene_Reward(onReward, null, RebornScene);
}
