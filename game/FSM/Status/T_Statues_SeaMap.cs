/*
 * Drives one visit to a world's sea map and is the base of the HardCore variant. OnEnter opens the
 * panel, builds the board through InitBlockMgr and then runs the steps that depend on it; OnQuit
 * takes the panel and the board down. A mode varies the visit by overriding GetGameMode, PanelName
 * or the scene methods, while the sequence in OnEnter stays common.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Plays a world's sea map: starts or restores the board, the cloud lockers, the guides and the camera.</summary>
public partial class T_Statues_SeaMap : IFsmStatus<FsmEnumStatus, FsmEvt>
{
    [Inject] protected UIMgr uiMgr = null!;
    [Inject] protected GameMgr gameMgr = null!;
    [Inject] protected SoundMgr soundMgr = null!;
    [Inject] protected GlobalSerivce mGlobalSerivce = null!;
    [Inject] protected StoryService mStorySerivce = null!;
    [Inject] protected ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] protected RongLuGroupMgr rongLuGroupMgr = null!;
    [Inject] protected BlockGridMgr mBlockGridMgr = null!;
    [Inject] protected CloudMgr mCloudMgr = null!;
    [Inject] protected EventMgr mEventMgr = null!;
    [Inject] protected MapObjClick mMapObjClickMgr = null!;
    [Inject] protected PlayerShipMgr mPlayerShipMgr = null!;

    /// <summary>
    /// Replaced at each board start by LoadOrNewStepCounters and handed to the new generator.
    /// </summary>
    public Dictionary<CBlock2Type, int> specialBlockStepCounters = new();
    public BlockGenerator? generator;

    public T_Statues_SeaMap(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    public virtual GameMode GetGameMode() => GameMode.Normal;

    /// <summary>
    /// ShowUI and HideUI both read this, so one override changes the panel that is opened and the
    /// one that is closed.
    /// </summary>
    protected virtual string PanelName => "Panel_SeaMap";

    public virtual void ShowUI() => MsgHelperFunc.OpenUI(PanelName);

    public virtual void HideUI() => MsgHelperFunc.CloseUI(PanelName);

    /// <summary>
    /// The HardCore override runs this first and ignores its result, so even an abandoned run gets
    /// the full set-up before LOSE sends it on to the main menu.
    /// </summary>
    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        ShowMapObjects();
        CamerMgr.Current.SetMode(CameraMode.SeaMap);
        // An optional flag of the event: no parameters, or no such key, leaves the fish alone.
        if (evtParams != null && evtParams.Get("ClearFish", false)) MsgHelperFunc.ClearFish();
        ShowUI();
        // Must come before GetMaxBlockLv and LookAtShip, which read the board it fills.
        InitBlockMgr();
        HideFields();
        LogStream.Info("Curr game slotId = " + mAplicaitonSerivce.slotId);
        MsgHelperFunc.Broadcast_RoundStart(gameMgr.Round);
        PlaceCloudLockers();
        GuideMsgHelper.TryGuideShow("S1");
        MsgHelperFunc.CloseUI("Panel_Loading");
        // Only a highest block level of exactly 2 triggers this guide; 1 or 3 does not.
        if (GetMaxBlockLv() == 2) GuideMsgHelper.TryGuideShow("S2-1");
        SetRadPoints(true);
        LookAtShip();
        // The HardCore InitBlockMgr switches this off while the board is built, so it is switched
        // on here after the board is ready.
        SetShowByLv(true);
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        HideUI();
        soundMgr.StopMusicByStack();
        QuitBoard();
        SetRadPoints(false);
    }

    public override void OnErr(Exception e) { }

    /// <summary>The world's stored step counters, or a zero counter for every type with a threshold.</summary>
    public Dictionary<CBlock2Type, int> LoadOrNewStepCounters()
    {
        var stored = mAplicaitonSerivce.TryGetPlayerMoveSteps();
        // Only null counts as nothing stored; an empty dictionary is kept as it is.
        if (stored != null)
        {
            LogUtils.Log(nameof(T_Statues_SeaMap), "LoadOrNewStepCounters..Loaded");
            specialBlockStepCounters = stored;
        }
        else
        {
            LogUtils.Log(nameof(T_Statues_SeaMap), "LoadOrNewStepCounters..Created");
            specialBlockStepCounters = new Dictionary<CBlock2Type, int>();
            foreach (var kv in GameCfgVo.BlockCreateStepThresholds) specialBlockStepCounters[kv.Key] = 0;
        }
        return specialBlockStepCounters;
    }
}
