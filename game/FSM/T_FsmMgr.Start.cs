/*
 * Builds the game's state machine and sets it going: Start binds the states, adds the transitions
 * in Paths and starts a routine that sends the first event. From then on the states move the
 * machine by sending events, and the table picks the target from the current state and the event.
 * The normal and HardCore worlds have parallel loops from sea map to editor, fishing, finish and
 * back.
 */
using System.Collections;
using Engine.Injection;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game;

public partial class T_FsmMgr
{
    /// <summary>
    /// The container must fill these fields before Start runs, since Start binds them as they are.
    /// </summary>
    [Inject] private T_StatusZero statusZero = null!;
    [Inject] private T_Statues_Load statusLoad = null!;
    [Inject] private T_Statues_Login statusLogin = null!;
    [Inject] private T_Statues_MainMenu statusMainMenu = null!;
    [Inject] private T_Statues_SeaMap mT_Statues_SeaMap = null!;
    [Inject] private T_Statues_Fishing_Ing mT_Statues_Fishing = null!;
    [Inject] private T_Statues_Fishing_Editor mT_Statues_Editor = null!;
    [Inject] private T_Statues_GameLoot mT_Statues_GameLoot = null!;
    [Inject] private T_Statues_Fishing_Finish mT_Statues_GameFinish = null!;
    [Inject] private T_Statues_SeaMap_HC mT_Statues_SeaMap_HC = null!;
    [Inject] private T_Statues_Fishing_Ing_HC mT_Statues_Fishing_Ing_HC = null!;
    [Inject] private T_Statues_Fishing_Editor_HC mT_Statues_Fishing_Editor_HC = null!;
    [Inject] private T_Statues_Fishing_Finish_HC mT_Statues_Fishing_Finish_HC = null!;

    /// <summary>The transitions, in the order they are added: (from, event, to).</summary>
    public static readonly (S From, E Evt, S To)[] Paths =
    {
        (S.Zero, E.ToLoad, S.Load),
        (S.Load, E.LoadCfgFinish, S.Login),
        (S.Login, E.LoginSuccess, S.MainMenu),
        (S.MainMenu, E.StartGame, S.SeaMap),
        (S.SeaMap, E.Next, S.Fishing_Editor),
        (S.Fishing_Editor, E.Next, S.Fishing_Ing),
        (S.Fishing_Editor, E.Retrun, S.SeaMap),
        (S.Fishing_Ing, E.Next, S.Fishing_Finish),
        (S.Fishing_Ing, E.Retrun, S.Fishing_Editor),
        (S.Fishing_Finish, E.Next, S.SeaMap),
        (S.SeaMap, E.ExitAndSave, S.MainMenu),
        (S.MainMenu, E.StartGameHC, S.SeaMap_HC),
        (S.SeaMap_HC, E.Next, S.Fishing_Editor_HC),
        (S.Fishing_Editor_HC, E.Next, S.Fishing_Ing_HC),
        (S.Fishing_Editor_HC, E.Retrun, S.SeaMap_HC),
        (S.Fishing_Ing_HC, E.Next, S.Fishing_Finish_HC),
        (S.Fishing_Ing_HC, E.Retrun, S.Fishing_Editor_HC),
        (S.Fishing_Ing_HC, E.LOSE, S.SeaMap_HC),
        (S.Fishing_Finish_HC, E.Next, S.SeaMap_HC),
        (S.SeaMap_HC, E.LOSE, S.MainMenu),
        (S.SeaMap_HC, E.ESC, S.MainMenu),
        (S.MainMenu, E.RemoveAndReturn2Login, S.Login),
    };

    /// <summary>
    /// A new state needs a field, a Bind here and a row in Paths leading to it. One event name can
    /// serve several rows: giving up a HardCore run sends LOSE from Fishing_Ing_HC to SeaMap_HC,
    /// whose OnEnter finds isLose set and returns LOSE again, and that row leads to MainMenu.
    /// </summary>
    protected override void Start()
    {
        fsm.Bind(statusZero);
        fsm.Bind(statusLoad);
        fsm.Bind(statusLogin);
        fsm.Bind(statusMainMenu);
        fsm.Bind(mT_Statues_SeaMap);
        fsm.Bind(mT_Statues_Fishing);
        fsm.Bind(mT_Statues_Editor);
        fsm.Bind(mT_Statues_GameLoot);
        fsm.Bind(mT_Statues_GameFinish);
        fsm.Bind(mT_Statues_SeaMap_HC);
        fsm.Bind(mT_Statues_Fishing_Ing_HC);
        fsm.Bind(mT_Statues_Fishing_Editor_HC);
        fsm.Bind(mT_Statues_Fishing_Finish_HC);
        // The rows read (from, event, to) but SetPath takes the event last. Both states have the
        // same type, so swapping them would compile and reverse the transition.
        foreach (var (from, evt, to) in Paths) fsm.SetPath(from, to, evt);
        StartRoutine(ToLoadNextFrame());
    }

    private IEnumerator ToLoadNextFrame()
    {
        // Waits a frame, so the machine does not leave Zero from inside Start.
        yield return null;
        // The empty parameters go to the load state, which passes them on with LoadCfgFinish to
        // the login state, where no OnEnterAction is then found.
        fsm.SendEvt(new FsmMsg<FsmEvt>(FsmEvt.ToLoad, new EvtParam()));
    }
}
