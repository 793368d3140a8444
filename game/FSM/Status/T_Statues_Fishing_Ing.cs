/*
 * Holds the state of one fishing run and its way in and out. OnEnter resets the flags and the
 * catch, reads kind and level, joins the bus, opens the HUD and starts the field. The bus handler
 * then fills the catch and calls OnWin or OnLose, each of which reports the result and, after a
 * second, sends the state machine a map with copies of the catch. OnQuit resets the clock and
 * clears the field.
 */
using System.Collections;
using Engine.Injection;
using Engine.Scene;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Plays one fishing run: collects the cards and items handed in, starts the happy time when every target is
/// caught and decides win or loss at the time-out. Acts on run messages only while it is the current state.
/// </summary>
public partial class T_Statues_Fishing_Ing : IFsmStatus<FsmEnumStatus, FsmEvt>, IEvtHandle
{
    public const string TAG = "T_Statues_Fishing_Ing";
    public const string RunMusic = "Music/05 Incentive Battle";

    [Inject] protected UIMgr uiMgr = null!;
    [Inject] protected GameMgr gameMgr = null!;
    [Inject] protected SoundMgr soundMgr = null!;
    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] protected ShipCapacityService shipCapacityService = null!;
    [Inject] protected RongLuGroupMgr rongLuGroupMgr = null!;
    [Inject] protected CreateFishMgr mCreateFishMgr = null!;

    public Suits type = Suits.Hearts;
    public int lv;
    /// <summary>
    /// Set when the last seconds begin; from then on a finished catch no longer speeds up the
    /// clock.
    /// </summary>
    public bool isLastTime;
    /// <summary>
    /// The last value the time counter reported, or 0 after an immediate time-out; it is passed on
    /// when the happy time starts.
    /// </summary>
    public float timeLimit;
    public bool isFinished;
    public bool isFinishing;
    /// <summary>
    /// Filled by messages during the run and reused for the next one, so whoever needs the catch
    /// after the state is left must have a copy.
    /// </summary>
    public readonly List<FishCardGetByHarpoonTO> geted = new();
    public readonly Dictionary<ItemID, int> itemGeted = new();

    public T_Statues_Fishing_Ing(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    protected virtual string PanelName => "Panel_Fishing";

    public virtual void ShowUI() => MsgHelperFunc.OpenUI(PanelName);

    public virtual void HideUI() => MsgHelperFunc.CloseUI(PanelName);

    /// <summary>
    /// Compares the state object itself, as the normal and the HardCore run share this code. It is
    /// false while no state machine exists.
    /// </summary>
    protected bool IsCurrent => T_FsmMgr.Current.fsm?.GetCurrStatusObj() == this;

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        isFinishing = false;
        isLastTime = false;
        // The clock is global, so a scale left by an earlier state would otherwise carry over into
        // this run.
        Time.TimeScale = 1f;
        geted.Clear();
        itemGeted.Clear();
        CamerMgr.Current.SetMode(CameraMode.EditorAndWar);
        isFinished = false;
        var map = evtParams ?? throw new ArgumentException("The run needs \"type\" and \"lv\".");
        type = (Suits)map["type"]!;
        lv = (int)map["lv"]!;
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
        LogUtils.Log(TAG, string.Format("from:{0}, evt:{1}, evtParams:{2}", from, evt, map));
        HandMapToHud(map);
        ShowUI();
        PlayField();
        // Drops any card handed in while the field was starting, so the run begins with an empty
        // catch.
        geted.Clear();
        MsgHelperFunc.Game_Start();
        soundMgr.PlayMusicByStack(RunMusic, GameCfgVo.Volume_Music, false);
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        isLastTime = false;
        // The run may end at threefold speed, which must not carry over into the next state.
        Time.TimeScale = 1f;
        HideUI();
        soundMgr.StopMusicByStack();
        CloseField();
        geted.Clear();
        KillAtoms();
    }

    public override void OnErr(Exception e) { }

    /// <summary>
    /// One Elite or Boss is enough and the number of cards does not matter: twelve Soldiers lose, a
    /// single Elite wins. A null or empty list is a loss.
    /// </summary>
    public static bool CheckWin(List<FishCardGetByHarpoonTO>? cards)
    {
        if (cards == null) return false;
        foreach (var c in cards)
            if (c.fishType == FishType.Elite || c.fishType == FishType.Boss) return true;
        return false;
    }

    public virtual void OnWin()
    {
        MsgHelperFunc.Game_Win(lv);
        ActionRunner.Current.RunAction(AfterWin());
    }

    private IEnumerator AfterWin()
    {
        yield return new WaitSeconds(1f);
        var map = GetEvtParam();
        // Copied after the wait, so cards and items that arrive during that second still count. It
        // has to be a copy, because OnQuit clears geted and the next OnEnter clears both
        // collections.
        map.Put("FishGeted", new List<FishCardGetByHarpoonTO>(geted));
        map.Put("ItemGeted", new Dictionary<ItemID, int>(itemGeted));
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, map));
    }

    public virtual void OnLose()
    {
        MsgHelperFunc.Game_Lose(lv);
        ActionRunner.Current.RunAction(AfterLose());
    }

    private IEnumerator AfterLose()
    {
        yield return new WaitSeconds(1f);
        var map = GetEvtParam();
        map.Put("FishGeted", new List<FishCardGetByHarpoonTO>(geted));
        // A lost run hands on its cards but no items. The run editor reads this flag to decide
        // whether to show a help tip.
        map.Put("isFail", true);
        // Retrun instead of Next is what separates a loss from a win for the state machine.
        T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Retrun, map));
    }
}
