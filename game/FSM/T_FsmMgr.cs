using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Hosts the top-level state machine. <see cref="SendEvt"/> through <see cref="instance"/> is the one way
/// to change the top-level state; an event without a transition from the current state is ignored.
/// </summary>
public partial class T_FsmMgr : Component, IEvtHandle
{
    public const string TAG = "T_FsmMgr";

    /// <summary>The live host; set when it wakes, cleared when it is destroyed.</summary>
    public static T_FsmMgr? instance;

    /// <summary>The T_FsmMgr; throws naming it when none is set.</summary>
    public static T_FsmMgr Current => Engine.ManagerFront.Require(instance, "the game scene's state machine host sets it when it wakes");

    /// <summary>Whether pause, resume and quit save. Only an account deletion switches it off.</summary>
    public static bool SaveOnExit = true;

    [Inject] private ActiviyService activiyService = null!;
    [Inject] private GlobalSerivce globalService = null!;
    [Inject] public FSM_Zelk fsm = null!;

    static T_FsmMgr() => Engine.Statics.Register(() =>
    {
        instance = null;
        SaveOnExit = true;
    });

    protected override void Awake()
    {
        instance = this;
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
    }

    protected override void OnDestroy()
    {
        EventBus.instance?.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);  // the scene destroys its bus first
        if (instance == this) instance = null;
    }

    /// <summary>Hands the event to the machine; true when a transition was made.</summary>
    public bool SendEvt(FsmMsg<FsmEvt> msg) => fsm != null && fsm.SendEvt(msg);

    /// <summary>Shorthand for an event with an optional map.</summary>
    public bool SendEvt(FsmEvt evt, EvtParam? evtParams = null) => SendEvt(new FsmMsg<FsmEvt>(evt, evtParams));

    public FsmEnumStatus GetCurrStatus() => fsm.GetCurrStatus();

    public IFsmStatus<FsmEnumStatus, FsmEvt>? GetCurrStatusObj() => fsm.GetCurrStatusObj();

    public EvtParam? GetCurrStatusParam() => fsm.GetCurrStatusEvtParams();

    protected override void Update()
    {
        fsm?.OnUpdate();
        activiyService?.OnUpdate();
    }

    protected override void OnApplicationPause(bool paused) => OnQuitOrPause(paused);

    protected override void OnApplicationQuit() => OnQuitOrPause(false);

    /// <summary>Saves on pause, resume and quit, marking the player off- or online once logged in.</summary>
    public bool OnQuitOrPause(bool pause)
    {
        if (!SaveOnExit) return false;
        if (activiyService.isInited)
        {
            if (pause) activiyService.SetOffLine();
            else activiyService.SetOnline();
        }
        globalService.Save();
        return true;
    }

    public void OnEvt(BusMsg msg)
    {
        if (msg.name == Evts.ClearAndDelAcc) SaveOnExit = false;
    }

    public bool Enable() => true;

    public SceneObject? GetObj() => SceneObject;

    public bool IsMyEvt(Evts evt) => true;
}
