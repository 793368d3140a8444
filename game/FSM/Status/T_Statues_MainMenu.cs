/*
 * Prepares the hub in OnEnter and takes it down in OnQuit. Entry resets the fields, the slot and
 * the board before it opens the panels, and both methods walk MenuPanels, so a panel added there
 * is opened and closed alike. OnQuit opens the loading panel, which the sea map or login state
 * closes during its own entry.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The hub between worlds: clears the board, shows the menu panels and starts a first world at once.</summary>
public partial class T_Statues_MainMenu : IFsmStatus<FsmEnumStatus, FsmEvt>
{
    public static readonly string[] MenuPanels = { "Panel_TopMenu", "Panel_MainMenu", "Panel_BottomMenu", "Panel_Res_Away" };

#pragma warning disable CS0414 // kept for what the container builds with it
    [Inject] private UIMgr uiMgr = null!;
#pragma warning restore CS0414
    [Inject] private SoundMgr soundMgr = null!;
    [Inject] private ApplicaitonSerivce mAplicaitonSerivce = null!;
    [Inject] private GlobalSerivce mGlobalSerivce = null!;
    [Inject] private RongLuGroupMgr rongLuGroupMgr = null!;
    [Inject] private BlockGridMgr mBlockGridMgr = null!;

    public T_Statues_MainMenu(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        // Tops the player up on each entry: a count of 0 becomes 1, while 3 stays 3.
        if (mGlobalSerivce.GetItemCount(ItemID.Diamonds) <= 0) mGlobalSerivce.AddItem(ItemID.Diamonds, 1, true);
        EnterFields();
        mAplicaitonSerivce.StopSlot();
        EnterBoard();
        // Asked before SetOldPlayer below, which ends the first run. StartFirstWorld only stores a
        // callback for when the world list shows, so it is in place before the panels open.
        if (mGlobalSerivce.isFirstRun())
        {
            MsgHelperFunc.Broadcast_isNewPlayer();
            StartFirstWorld();
        }
        mGlobalSerivce.SetOldPlayer();
        foreach (var p in MenuPanels) MsgHelperFunc.OpenUI(p);
        MsgHelperFunc.CloseUI("Panel_Loading");
        soundMgr.PlayMusicByStack(T_Statues_Login.LoginMusic, GameCfgVo.Volume_Music, false);
        SetRadPoints(true);
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        foreach (var p in MenuPanels) MsgHelperFunc.CloseUI(p);
        soundMgr.StopMusicByStack();
        QuitBoard();
        MsgHelperFunc.OpenUI("Panel_Loading", new Dictionary<string, string>());
        SetRadPoints(false);
    }

    public override void OnErr(Exception e) { }
}
