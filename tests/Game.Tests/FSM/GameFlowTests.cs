/*
 * Drives the whole game's state machine by events and checks the state reached, the event map, the
 * log and the bus messages. After sign-in, WorldStarter opens a sea map; Next then leads to the
 * editor, to the run and back to the sea map, while Retrun leaves the editor early. Hardcore
 * worlds use the parallel _HC states. One EvtParam map travels along these steps and is read and
 * changed by the states, so tests often check the very same instance. Recorders are attached just
 * before the step under test to keep earlier messages out.
 */
using Engine.Logging;
using TavrixFrameworkV3;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

public class GameFlowTests : GameFixture
{
    /// <summary>
    /// The login broadcast has an effect only in the Login state, so that state must be reached
    /// before it is sent.
    /// </summary>
    private void ToMainMenu()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
    }

    /// <summary>
    /// "type" must be present to enter the editor; without it the event fails, as a test below
    /// shows.
    /// </summary>
    private static EvtParam Run(Suits type, int lv) => new() { ["type"] = type, ["lv"] = lv };

    [Fact]
    public void Signing_in_loads_a_new_save_with_the_starting_gold_and_ship_and_reaches_the_main_menu()
    {
        ToMainMenu();
        var save = PlayerData.Loaded;
        Assert.Equal(GameCfgVo.InitG, save.GetItem(ItemID.Gold));
        Assert.Equal(1, save.GetItem(ItemID.Diamonds));
        Assert.True(Resolve<ActiviyService>().isInited);
        // The log puts the event between the old and the new state, so LoginSuccess is the event
        // here.
        Assert.Contains("[FSM]OnStatusChange:Login-->LoginSuccess-->MainMenu", LinesOf(LogType.Log));
        // Entering the main menu saved the game.
        Assert.True(Store.Durable.Count > 0);
    }

    [Fact]
    public void A_second_LoginOK_and_one_outside_the_login_state_do_nothing()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        // Sent before any frame has run; the first id must still be the one that is loaded.
        MsgHelperFunc.Broadcast_LoginOK("dev-2");
        RunUntil(S.MainMenu);
        // Stay on the menu: a first run would start a world once the world list shows.
        Resolve<UICtrl_Panel_Slot>().OnShowed = null;
        MsgHelperFunc.Broadcast_LoginOK("dev-3");
        Host.Frames(5);
        Assert.Equal(S.MainMenu, Current);
        Assert.Equal("dev-1", PlayerData.Loaded.userId);
    }

    [Fact]
    public void A_finish_without_results_goes_on_to_the_sea_map_in_the_same_event_and_says_the_run_was_not_won()
    {
        ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Equal(S.SeaMap, Current);
        var map = Run(Suits.Hearts, 1);
        // Set beforehand to prove that the finish overwrites the entry and does not fail on a key
        // that exists.
        map["isWin"] = true;
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, map)));
        Assert.Equal(S.Fishing_Editor, Current);
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, map)));
        Assert.Equal(S.Fishing_Ing, Current);
        // A map that already holds "isWin" must not stop the finish.
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, map)));
        // No frame has run since the event was sent, so the whole way back to the sea map happens
        // inside SendEvt.
        Assert.Equal(S.SeaMap, Current);
        Assert.Equal(false, map["isWin"]);
        // Separate from the map's "isWin": the manager's flag is true here while the map entry is
        // false.
        Assert.True(GameMgr.Instance!.IsWinAtLast);
        // The sea map has no way out by StartGame, so the event is refused with false.
        Assert.False(Fsm.SendEvt(new FsmMsg<E>(E.StartGame)));
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave)));
        Assert.Equal(S.MainMenu, Current);
    }

    [Fact]
    public void A_hardcore_escape_passes_the_hardcore_sea_map_and_ends_in_the_main_menu()
    {
        ToMainMenu();
        Resolve<WorldStarter>().NewGameHC(Suits.Spades);
        Assert.Equal(S.SeaMap_HC, Current);
        Assert.Equal(GameMode.HardCore, GameMgr.Instance!.CurrentMode);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, Run(Suits.Spades, 1)));
        // Passes on the map that the editor was entered with, so the run gets its kind from there.
        Fsm.SendEvt(new FsmMsg<E>(E.Next, Fsm.GetCurrStatusParam()));
        Assert.Equal(S.Fishing_Ing_HC, Current);
        var run = (T_Statues_Fishing_Ing_HC)Fsm.GetCurrStatusObj()!;
        // One call causes two LOSE events: from the run to the hardcore sea map, and from there to
        // the main menu. The log lines below prove the stop in between, which is over before a
        // state check could see it.
        run.OnClickEsc();
        Assert.Equal(S.MainMenu, Current);
        // The flag is static and would outlive this run, so it must be down again once the menu is
        // reached.
        Assert.False(T_Statues_SeaMap_HC.isLose);
        var log = LinesOf(LogType.Log).ToList();
        Assert.Contains("[FSM]OnStatusChange:Fishing_Ing_HC-->LOSE-->SeaMap_HC", log);
        Assert.Contains("[FSM]OnStatusChange:SeaMap_HC-->LOSE-->MainMenu", log);
    }

    [Fact]
    public void A_hardcore_revive_uses_one_revive_and_returns_to_the_editor_with_the_runs_map()
    {
        ToMainMenu();
        Resolve<WorldStarter>().NewGameHC(Suits.Spades);
        var map = Run(Suits.Spades, 1);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        // The count is static, so the test compares it with the value before the revive instead of
        // a fixed number.
        int before = T_Statues_SeaMap_HC.rebornCount;
        ((T_Statues_Fishing_Ing_HC)Fsm.GetCurrStatusObj()!).OnReborn();
        Assert.Equal(S.Fishing_Editor_HC, Current);
        Assert.Same(map, Fsm.GetCurrStatusParam());
        Assert.Equal(before - 1, T_Statues_SeaMap_HC.rebornCount);
    }

    [Fact]
    public void A_run_entered_without_its_kind_fails_and_leaves_the_machine_in_the_target_state()
    {
        ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        // Comes before the event because entering the editor without "type" logs an exception.
        ExpectLoggedExceptions();
        Assert.False(Fsm.SendEvt(new FsmMsg<E>(E.Next, new EvtParam())));
        // The state changes before its entry code runs and is not rolled back, so false from
        // SendEvt does not mean that the machine stayed where it was.
        Assert.Equal(S.Fishing_Editor, Current);
    }

    [Fact]
    public void Entering_a_new_worlds_sea_map_starts_its_board_the_round_and_the_first_guide()
    {
        ToMainMenu();
        // Attached after the menu but before the world starts, so the list holds the messages of
        // entering the sea map.
        var rec = BusRecorder.Attach();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Equal(S.SeaMap, Current);
        Assert.Contains("开始新游戏...", LinesOf(LogType.Log));
        Assert.False(GameMgr.Instance!.IsWinAtLast);
        Assert.True(Resolve<BlockGridMgr>().GetMaxBlockLv() > 0);
        // The round number travels in the first data slot, and a new world begins at 1.
        Assert.Contains(rec.All, m => m.Name == Evts.RoundStart && (int)m.Data[0]! == 1);
        Assert.Contains(rec.All, m => m.Name == Evts.StartGuide && m.DataStr == "S1");
        Assert.Contains(rec.All, m => m.Name == Evts.LookTargetByTransform);
        Assert.Contains("UI://Panel_SeaMap/Open?isOnlyMe=0", rec.Addresses());
    }

    [Fact]
    public void Returning_from_the_editor_with_ClearFish_clears_the_targets_before_the_board_starts_again()
    {
        ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        var map = Run(Suits.Hearts, 1);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        var rec = BusRecorder.Attach();
        map["ClearFish"] = true;
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Retrun, map)));
        Assert.Equal(S.SeaMap, Current);
        int clear = rec.All.FindIndex(m => m.Name == Evts.ClearFish);
        int round = rec.All.FindIndex(m => m.Name == Evts.RoundStart);
        // FindIndex gives -1 for a missing message. The first half keeps a missing ClearFish from
        // passing as "earlier", and a missing RoundStart fails the second half.
        Assert.True(clear >= 0 && clear < round);
        Assert.False(GameMgr.Instance!.IsWinAtLast);
    }

    [Fact]
    public void The_editor_asks_for_the_targets_a_tenth_of_a_second_later_unless_it_was_left_before()
    {
        ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        var rec = BusRecorder.Attach();
        var map = Run(Suits.Eye, 1);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        map["ClearFish"] = true;
        // Leaves the editor before any frame has run, inside the tenth of a second. The 20 frames
        // that follow are 0.33 s, long enough for a request that was still pending to appear.
        Fsm.SendEvt(new FsmMsg<E>(E.Retrun, map));
        Host.Frames(20);
        Assert.DoesNotContain(rec.All, m => m.Name == Evts.StartFishCreate);

        // A new map, because the old one still carries "ClearFish".
        var eye = Run(Suits.Eye, 1);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, eye));
        Assert.True(Host.RunUntil(() => rec.All.Exists(m => m.Name == Evts.StartFishCreate), 30));
        var ask = rec.All.Find(m => m.Name == Evts.StartFishCreate)!;
        // The request carries the run's kind in slot 0 and the board's highest block level in slot
        // 1.
        Assert.Equal(Suits.Eye, ask.Data[0]);
        Assert.Equal(Resolve<BlockGridMgr>().GetMaxBlockLv(), ask.Data[1]);
        Assert.Contains(rec.All, m => m.Name == Evts.ExecUrl && m.DataStr!.StartsWith("UI://UI_Tipes/Open?title=%E5%90%9E%E5%99%AC%E8%80%85"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_editor_and_the_run_hand_their_map_to_the_hud_of_their_own_mode(bool hardCore)
    {
        ToMainMenu();
        if (hardCore) Resolve<WorldStarter>().NewGameHC(Suits.Spades);
        else Resolve<WorldStarter>().NewGame(Suits.Spades);
        var map = Run(Suits.Spades, 1);
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        // The same cast serves both modes, because the hardcore editor state derives from the
        // normal one; the run state below works alike.
        var editor = (T_Statues_Fishing_Editor)Fsm.GetCurrStatusObj()!;
        var editorHud = editor.GetEditorUI()!;
        // Compares the exact type, so a HUD that merely derives from the expected class would not
        // pass.
        Assert.Equal(hardCore ? typeof(UICtrl_Editor_HC) : typeof(UICtrl_Editor), editorHud.GetType());
        Assert.Same(map, editorHud.evtParams);

        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        var run = (T_Statues_Fishing_Ing)Fsm.GetCurrStatusObj()!;
        var runHud = run.GetUICtrlFishing()!;
        Assert.Equal(hardCore ? typeof(UICtrl_Fishing_HC) : typeof(UICtrl_Fishing), runHud.GetType());
        Assert.Same(map, runHud.evtParams);
    }
}
