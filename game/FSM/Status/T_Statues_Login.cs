/*
 * Runs the login stage of the state machine. OnEnter subscribes the state to two bus topics before
 * it opens the panel, then prepares sound, banners and analytics; after that OnEvt drives the
 * stage. LoginOK leads through two guards into InitGame, which loads the save and starts the
 * pools, and InitOnPoolOK then sends LoginSuccess. OnQuit closes the panel and has the activity
 * service work out the offline reward.
 */
using Engine.Audio;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Starts sound and music, opens the login panel and waits for the sign-in; on <c>LoginOK</c> it loads that
/// user's save, builds the pools, initialises the domains and goes on to the main menu.
/// </summary>
public partial class T_Statues_Login : IFsmStatus<FsmEnumStatus, FsmEvt>, IEvtHandle
{
    public const string TAG = "T_Statues_Login";
    public const string LoginMusic = "Music/03 Noble Castle";

#pragma warning disable CS0414 // kept for what the container builds with it
    [Inject] private UIMgr uiMgr = null!;
#pragma warning restore CS0414
    [Inject] private SoundMgr soundMgr = null!;
#pragma warning disable CS0414 // kept for what the container builds with it
    [Inject] private ShareService shareService = null!;
#pragma warning restore CS0414
    [Inject] private ActiviyService activiyService = null!;
    public UnitContaner? unitContaner;

    // The sign-in runs once, and only while this state is current.
    private bool signingIn;

    public T_Statues_Login(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    /// <summary>
    /// Compares references with the machine's current state; while there is no machine the left
    /// side is null and the result is false.
    /// </summary>
    private bool IsCurrent => T_FsmMgr.Current.fsm?.GetCurrStatusObj() == this;

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        var bus = EventBus.instance;
        bus?.AddEvtListener(this, EventBus.DefaultTopic);
        bus?.AddEvtListener(this, EventBus.GlobalTopic);
        MsgHelperFunc.OpenUI("Panel_Login");
        var cam = Camera.Main;
        soundMgr.Init(cam?.GetComponent<AudioListener>(), cam);
        soundMgr.PlayMusicByStack(LoginMusic, GameCfgVo.Volume_Music, false);
        InitBigTipes();
        MsgHelperFunc.CloseUI("Panel_Loading");
        // The sender of the event can pass an Action under this key to run once the panel is open
        // and the music requested; a missing key or a value of another type is ignored.
        if (evtParams != null && evtParams.TryGetValue("OnEnterAction", out var a) && a is Action onEnter) onEnter();
        UICtrl_Setting.LoadAndSetVolumeCfg();
        InitSLS();
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        MsgHelperFunc.CloseUI("Panel_Login");
        activiyService.isInited = true;
        activiyService.SetOnline();
        activiyService.CalculateOfflineRewardOnLogin();
    }

    public override void OnErr(Exception e) { }

    public void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.LoginFail)
        {
            MsgHelperFunc.CloseUI("Panel_Loading");
        }
        else if (msg.name == Evts.LoginOK)
        {
            if (signingIn || !IsCurrent) return;
            // Set before InitGame, because the pools are built by a routine that can finish later,
            // and a second LoginOK in the meantime would load the save again.
            signingIn = true;
            MsgHelperFunc.OpenUI("Panel_Loading");
            InitGame(msg.dataObj_0 as string ?? throw new ArgumentException("LoginOK carries no user id."));
        }
    }

    public bool Enable() => true;

    public SceneObject? GetObj() => rootObj;

    /// <summary>
    /// Accepts every event; OnEvt does the filtering by name.
    /// </summary>
    public bool IsMyEvt(Evts evt) => true;
}
