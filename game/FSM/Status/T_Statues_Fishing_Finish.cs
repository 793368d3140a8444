/*
 * Closes a won run. OnEnter books the win and the flight steps, then looks for the run's catch in
 * the map: with it, the reward screen takes over and SendNext leaves the state later; without it,
 * OnEnter returns a Next message itself. OnQuit hides the panel, notes the win for later states,
 * clears fish, atoms and the collected lists, and reports the finished level.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A won run: records the win, grants the flight steps and, in normal mode, pays the hearts, gold and items
/// and records the cards, then returns to the sea map.
/// </summary>
public partial class T_Statues_Fishing_Finish : IFsmStatus<FsmEnumStatus, FsmEvt>
{
    [Inject] protected ApplicaitonSerivce aplicaitonSerivce = null!;
    [Inject] protected GlobalSerivce globalSerivce = null!;
    [Inject] protected PlusService plusService = null!;
    [Inject] protected UIMgr uiMgr = null!;
    [Inject] protected SoundMgr soundMgr = null!;
    [Inject] protected GameMgr mGameMgr = null!;
    [Inject] protected CreateTreasureMgr createTreasureMgr = null!;
    [Inject] private UICtrl_GetCard cardScreen = null!;

    /// <summary>
    /// Both lists are null until a map with a catch arrives, and OnQuit empties them, so callbacks
    /// that need them must run before the state is left.
    /// </summary>
    public List<FishCardGetByHarpoonTO>? fishGeted;
    public Dictionary<ItemID, int>? itemGeted;
    public Suits suits;
    public int lv = 1;

    public T_Statues_Fishing_Finish(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    protected virtual string PanelName => "Panel_GetFish";

    public virtual void ShowUI() => MsgHelperFunc.OpenUI(PanelName);

    public virtual void HideUI() => MsgHelperFunc.CloseUI(PanelName);

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        ClearTreasures();
        var map = evtParams ?? throw new ArgumentException("The run finish needs the run's map.");
        // A missing or null entry falls back to the suit with value 1 and to level 1 instead of
        // throwing.
        suits = map.TryGetValue("type", out var t) && t != null ? (Suits)t : (Suits)1;
        lv = map.TryGetValue("lv", out var l) && l != null ? (int)l : 1;
        aplicaitonSerivce.SetLevelWin(suits, lv);
        // Granted before the catch is looked for, so a run without one gets the steps as well. The
        // bonus from PlusService is cut to a whole number: 1.9 adds 1.
        aplicaitonSerivce.AddItem(ItemID.Power, GameCfgVo.PowerGetPerWar + (int)plusService.GetPlusValueByItemID(ItemID.UpdateAddPower));
        // Both keys must be present, though the value under "ItemGeted" may be null; the reward
        // methods accept that.
        if (map.TryGetValue("FishGeted", out var f) && map.ContainsKey("ItemGeted"))
        {
            // The cards are copied, so the Clear in OnQuit leaves the map's list alone. The items
            // are not: itemGeted is the map's own dictionary, and clearing it empties that one
            // too.
            fishGeted = new List<FishCardGetByHarpoonTO>((List<FishCardGetByHarpoonTO>)f!);
            itemGeted = map["ItemGeted"] as Dictionary<ItemID, int>;
            SetDataAndShowUI(fishGeted, itemGeted);
            return null;
        }
        // Stored or replaced: a map that already says whether the run was won must not stop the finish.
        map.Put("isWin", false);
        return new FsmMsg<FsmEvt>(FsmEvt.Next, map);
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        HideUI();
        soundMgr.StopMusicByStack();
        // The run editor sets this back to false when it is left, so the flag lasts until the next
        // editing phase ends.
        mGameMgr.IsWinAtLast = true;
        mGameMgr.LastSuits = suits;
        MsgHelperFunc.ClearFish();
        fishGeted?.Clear();
        itemGeted?.Clear();
        KillAtoms();
        MsgHelperFunc.Level_Finish(suits, lv);
    }

    public override void OnErr(Exception e) { }

    /// <summary>
    /// The way out of both reward paths, used as the callback of the item announcement, so the
    /// state is left only after that has run.
    /// </summary>
    protected void SendNext() => T_FsmMgr.Current.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.Next, GetEvtParam()));
}
