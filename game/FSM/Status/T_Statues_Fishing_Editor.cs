/*
 * Runs the editing phase that comes before a fishing run. OnEnter reads the run's kind and level
 * from the map, prepares the field and the HUD, sets the ship and its budget, and starts a short
 * routine that asks for the targets. OnQuit undoes this: it stops the routine, closes the panel
 * and the field and ends the music. Scene access, the panel name and the target routine are
 * virtual, so a subclass can swap them while the order of steps in OnEnter stays the same.
 */
using System.Collections;
using Engine.Injection;
using Engine.Randomness;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Prepares the fishing field of the run's kind for editing, opens the editor HUD and asks for the targets.</summary>
public partial class T_Statues_Fishing_Editor : IFsmStatus<FsmEnumStatus, FsmEvt>
{
    public const string EyeMusic = "Music/09 Scorch Soils LOOP";
    public const string EditorMusic = "Music/04 Bright Oasis";

    /// <summary>
    /// The outer index is the level minus 1, the inner one the tip. ShowRandomTip relies on two
    /// rows of three tips each.
    /// </summary>
    public static readonly string[][] HelpTips =
    {
        new[]
        {
            "尝试<color=green>增加辅助线</color>让路径覆盖更多海底面积，以免有漏网之鱼",
            "泡泡在<color=green>捕获鱼的灵魂后</color>，可以<color=green>无限穿透</color>,造成多次伤害",
            "利用魔力<color=green>升级捕鱼时间</color>，可以支撑<color=green>更长的路径</color>方案哦",
        },
        new[]
        {
            "有些宝石可以造成<color=green>高额针对性伤害</color>，注意<color=green>克制</color>关系哦",
            "试试<color=green>方块</color>，它们可以<color=green>改变泡泡的能力和路径</color>",
            "利用路径的<color=green>交叉</color>，它们能让方块<color=green>多次生效</color>",
        },
    };

    [Inject] protected UIMgr uiMgr = null!;
    [Inject] protected GameMgr mGameMgr = null!;
    [Inject] protected SoundMgr soundMgr = null!;
    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] protected FishingService fishingService = null!;
    [Inject] protected PlusService plusService = null!;
    [Inject] protected RongLuGroupMgr rongLuGroupMgr = null!;
    [Inject] protected BlockGridMgr mBlockGridMgr = null!;
    [Inject] protected CreateTreasureMgr createTreasureMgr = null!;

    /// <summary>
    /// The pending target request: set by OnEnter, and null again once the wait is over or the
    /// state is left.
    /// </summary>
    private Routine? spawnRoutine;

    public T_Statues_Fishing_Editor(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    /// <summary>
    /// ShowUI and HideUI both address the panel by this name, so overriding it redirects the
    /// opening and the closing together.
    /// </summary>
    protected virtual string PanelName => "Panel_Editor";

    public virtual void ShowUI() => MsgHelperFunc.OpenUI(PanelName);

    public virtual void HideUI() => MsgHelperFunc.CloseUI(PanelName);

    /// <summary>
    /// The map must hold a Suits under "type" and an int under "lv", for an Eye run too, because
    /// both casts run before the Eye level is chosen. A missing map throws.
    /// </summary>
    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        ClearTreasures();
        CamerMgr.Current.SetMode(CameraMode.EditorAndWar);
        var map = evtParams ?? throw new ArgumentException("The run editor needs \"type\" and \"lv\".");
        var type = (Suits)map["type"]!;
        var lv = (int)map["lv"]!;
        // An Eye run is played at the board's top level: with a top level of 7, the field, the
        // targets and the tips get 7 whatever "lv" said. The map itself is not changed.
        if (type == Suits.Eye) lv = GetMaxBlockLv();
        plusService.RefreshPlusInfo();
        // Before PrepareField, which opens the HUD: the panel then already has its parameters when
        // it shows.
        HandMapToHud(map);
        PrepareField(type, lv);
        var ship = aplicaitonSerivce.GetShipInfo();
        // The budget first: the ship's label reads it when it takes its model.
        fishingService.InitData(ship.power);
        // A fresh record with HeartUsed at 0, so each editing phase starts with the ship's full
        // power as its budget.
        SetShip(new ShipInfoVo { suits = ship.suits, lv = ship.lv, Heart = ship.power, HeartUsed = 0 });
        MsgHelperFunc.SendEmpty(Evts.UIUpdate_Update);
        MsgHelperFunc.SendEmpty(Evts.EditorStart);
        spawnRoutine = ActionRunner.Current.RunAction(CreateFloatingObj(type, lv));
        ShowTipAndMusic(type, lv, map.Get("isFail", false));
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        // Leaving within the first tenth of a second must not ask for the targets of a run that is gone.
        ActionRunner.Current.StopRoutine(spawnRoutine);
        spawnRoutine = null;
        HideUI();
        // The editor's banner is about editing: it must not run on over the run or the sea map.
        Tips.UICtlr_BigTipes.Current.bigTipes.Drop(BigTipesHandler.EditorText);
        // Pairs with the one PlayMusicByStack call that either branch of ShowTipAndMusic makes. A
        // further stacked track there would need its own stop here.
        soundMgr.StopMusicByStack();
        // Cleared for the coming run; the finish state sets it to true when it is left.
        mGameMgr.IsWinAtLast = false;
        CloseField();
    }

    public override void OnErr(Exception e) { }

    /// <summary>
    /// The wait has to come before the handle is cleared: OnEnter stores the handle when it starts
    /// this routine, and clearing it earlier could be overwritten by that assignment.
    /// </summary>
    public virtual IEnumerator CreateFloatingObj(Suits type, int lv)
    {
        yield return new WaitSeconds(0.1f);
        spawnRoutine = null;
        MsgHelperFunc.StartFishCreate(type, lv);
    }

    private void ShowTipAndMusic(Suits type, int lv, bool isFail)
    {
        if (type == Suits.Eye)
        {
            DigUtils.Dig_OneBtn("吞噬者", "击败它可以<color=green>让新海洋格升级</color>，而且<color=green>每次击败都会成长</color>");
            soundMgr.PlayMusicByStack(EyeMusic, GameCfgVo.Volume_Music, false);
            return;
        }
        // The range test relies on the numeric order of Suits, with Diamonds as the lower and
        // Spades as the upper end. Diamonds at level 2 with isFail set gives a random tip; the
        // same run without isFail, or at level 3, tries the guide "S2" instead.
        if (type <= Suits.Spades && type >= Suits.Diamonds && lv < 3 && isFail) ShowRandomTip(lv);
        else GuideMsgHelper.TryGuideShow("S2");
        soundMgr.PlayMusicByStack(EditorMusic, GameCfgVo.Volume_Music, false);
    }

    public static void ShowRandomTip(int lv)
    {
        if (lv != 1 && lv != 2) return;
        var set = HelpTips[lv - 1];
        // The 3 is the number of tips in a row, so it must change together with the rows of
        // HelpTips.
        DigUtils.Dig_OneBtn("提示", set[GameRandom.RangeI(0, 3)]);
    }
}
