/*
 * Shows the loot panel while its state is current. Entering opens the panel and returns no
 * follow-up message; leaving closes it, stops the music and advances the round counter held by
 * GameMgr.
 */
using Engine.Injection;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The loot state; bound, but no transition leads to it.</summary>
public class T_Statues_GameLoot : IFsmStatus<FsmEnumStatus, FsmEvt>
{
#pragma warning disable CS0414 // kept for what the container builds with it
    [Inject] private UIMgr uiMgr = null!;
#pragma warning restore CS0414
    [Inject] private SoundMgr soundMgr = null!;
    [Inject] private GameMgr gameMgr = null!;

    public T_Statues_GameLoot(FsmEnumStatus statsId, SceneObject? rootObj) : base(statsId, rootObj) { }

    public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        MsgHelperFunc.OpenUI("Panel_GameLoot");
        return null;
    }

    public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? evtParams, FSM<FsmEnumStatus, FsmEvt> fsm)
    {
        MsgHelperFunc.CloseUI("Panel_GameLoot");
        soundMgr.StopMusicByStack();
        // T_Statues_SeaMap broadcasts GameMgr.Round as the round start, so the round is counted on
        // leaving and not on entry.
        gameMgr.Round++;
    }

    public override void OnErr(Exception e) { }
}
