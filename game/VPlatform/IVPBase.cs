using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The platform adapter base: on "GlobalTopic" it turns login requests into <see cref="StartLogin"/>, and
/// rewarded-video requests and reports into its video hooks, keeping the actions of the latest request.
/// Exactly one adapter is active in a process: the first enabled one to start; a later one logs an error
/// and switches itself off.
/// </summary>
public abstract partial class IVPBase : PanelHolder, IEvtHandle
{
    public const string TAG = "IVPBase";

    /// <summary>The adapter that joined the bus; only one at a time.</summary>
    public static IVPBase? Active { get; private set; }

    public string userid = "";
    public Action? LastAction_OnReward;
    public Action? LastAction_OnCancel;

    static IVPBase() => Engine.Statics.Register(() =>
    {
        Active = null;
        mFrequencyLimiter = null;
    });

    protected override void Start()
    {
        if (!Enable())
        {
            Enabled = false;
            return;
        }
        if (Active != null && Active != this && !Active.IsDestroyed)
        {
            LogUtils.LogError(TAG, GetType().Name + " switched off: " + Active.GetType().Name + " is already the platform adapter");
            Enabled = false;
            return;
        }
        Active = this;
        Enabled = true;
        var bus = EventBus.instance;
        if (bus == null) LogUtils.LogError(TAG, "EventBus.instance is null: " + GetType().Name + " hears no login or video request");
        else bus.AddEvtListener(this, EventBus.GlobalTopic);
        OnStart();
    }

    protected override void OnDestroy()
    {
        if (Active == this) Active = null;
        EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.GlobalTopic);  // the scene destroys its bus first
    }

    public virtual void OnStart()
    {
        Utils.SetActive(UIToHide, false);
        Utils.SetActive(UIToShow, true);
    }

    public abstract void ADScene_RewardSuccess();

    public abstract void OnADScene_Reward(Evts name, string? noStr, Action? action);

    public abstract void OnADScene_GameBreak(bool v);

    public abstract void InitIAA();

    public virtual void AfterLoginOK(string? uid) => InitIAA();

    public abstract bool Enable();

    public abstract SceneObject? GetObj();

    public abstract bool IsMyEvt(Evts evt);

    public virtual void OnEvt(BusMsg msg)
    {
        if (!Enable()) return;
        switch (msg.name)
        {
            case Evts.Login_Start:
            case Evts.Login_StartWithLoaded:
                StartLogin(msg.actionStr, (bool)msg.dataObj_0!);
                AfterLoginOK(userid);
                InitIAA();
                break;
            case Evts.ADScene_Reward:
                LastAction_OnReward = msg.action;
                LastAction_OnCancel = msg.action1;
                OnADScene_Reward(msg.name, msg.dataStr, msg.action);
                break;
            case Evts.ADScene_GameBreak:
                OnADScene_GameBreak(true);
                break;
            case Evts.ADScene_GameGoOn:
                OnADScene_GameBreak(false);
                break;
            case Evts.ADScene_RewardSuccess:
                LogUtils.Log(GetType().Name, "ADScene_RewardSuccess");
                PayReward();
                break;
            case Evts.ADScene_Cancel:
                LogUtils.Log(GetType().Name, "ADScene_Cancel");
                // Cleared before it runs: a repeated close report never runs it twice.
                var cancel = LastAction_OnCancel;
                LastAction_OnCancel = null;
                cancel?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Runs the kept reward action once and counts the reward in <c>AD_R</c>. The action is cleared before
    /// it runs, so a repeated or stray report pays and counts nothing more.
    /// </summary>
    protected void PayReward()
    {
        var reward = LastAction_OnReward;
        LastAction_OnReward = null;
        reward?.Invoke();
        ADScene_RewardSuccess();
        if (reward != null) PlayerData.curr?.AddItem(ItemID.AD_R, 1);
    }

    public abstract void StartLogin(Action<string?>? actionStr, bool isNeedLogin);
}
