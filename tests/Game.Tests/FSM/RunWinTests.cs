/*
 * Plays whole runs by sending the events a real run would produce, then checks the rewards and the
 * state that follows. The path is the same throughout: reach the sea map, send Next twice with one
 * parameter map, hand in cards and items, then let RongLuTimeOut end the run. The states write
 * their results into that map, so the tests keep hold of it and read it afterwards. Covered are a
 * won run, a lost one, an eye run with a boss, and a hardcore run.
 */
using TavrixFrameworkV3;
using static Game.Tests.DDD.Ctrl.UI.WorldFlow;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

public class RunWinTests : GameFixture
{
    /// <summary>
    /// Signs in without the platform and opens a new normal game, which starts at the sea map.
    /// </summary>
    private void ToSeaMap()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
    }

    [Fact]
    public void A_won_run_pays_hearts_gold_and_flight_steps_records_its_cards_and_returns_to_the_sea_map()
    {
        ToSeaMap();
        var app = Resolve<ApplicaitonSerivce>();
        var global = Resolve<GlobalSerivce>();
        // Balances are read before the run, and the checks below compare against them, so the
        // amounts a new game starts with do not matter.
        int hearts = app.GetItemCount(ItemID.Heart), power = app.GetItemCount(ItemID.Power);
        long gold = global.GetItemCount(ItemID.Gold);
        var map = new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 3 };
        // The first Next leaves the sea map, the second starts the fishing; both must carry the
        // map with type and level.
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Assert.Equal(S.Fishing_Ing, Current);

        var cards = new List<FishCardGetByHarpoonTO>
        {
            new(Suits.Hearts, 3, FishType.Soldier), new(Suits.Hearts, 5, FishType.Elite),
            new(Suits.Clubs, 2, FishType.Soldier), new(Suits.Hearts, 3, FishType.Soldier),
        };
        Send(Evts.FishGetedByJieshou, cards);
        Send(Evts.Atom_ItemGetedByJieshou, ItemID.Heart, 12);
        Send(Evts.Atom_ItemGetedByJieshou, ItemID.Heart, 8);
        Send(Evts.RongLuTimeOut);
        // Sent a second time on purpose: the power checked below must rise by one run's pay, not
        // two.
        Send(Evts.RongLuTimeOut);
        RunUntil(S.Fishing_Finish, 120);
        // Power is paid by the time the finish state is reached, before any screen is closed,
        // unlike the hearts and gold below.
        Assert.Equal(power + GameCfgVo.PowerGetPerWar + (int)Resolve<PlusService>().GetPlusValueByItemID(ItemID.UpdateAddPower), app.GetItemCount(ItemID.Power));

        // The card screen's OK pays; the reward pop-up's close records the cards and goes back.
        UIMgr.GetUI<UICtrl_GetCard>().OnClick_Close();
        // The two deliveries make 12 + 8 = 20 hearts and the second term adds 4 * 3 = 12, so 32 in
        // all. Gold is FishingWinGCount for each of the four cards.
        Assert.Equal(hearts + 20 + 4 * 3, app.GetItemCount(ItemID.Heart));
        Assert.Equal(gold + 4 * GameCfgVo.FishingWinGCount, global.GetItemCount(ItemID.Gold));
        var pop = UIMgr.GetUI<UICtrl_GetItem>();
        var close = pop.onClickOK!;
        close();
        Assert.Equal(S.SeaMap, Current);
        Assert.Equal(Suits.Hearts, GameMgr.Instance!.LastSuits);
        Assert.True(app.isWined(Suits.Hearts, 3));
        Assert.Contains("Geted Fish: Elite, Hearts, 5", LinesOf(Engine.Logging.LogType.Log));
        // The item list is emptied once paid, while the card list keeps its four entries,
        // including the two equal Hearts cards of rank 3.
        Assert.Empty((Dictionary<ItemID, int>)map["ItemGeted"]!);
        Assert.Equal(4, ((List<FishCardGetByHarpoonTO>)map["FishGeted"]!).Count);

        // Leave the world, start the game again and continue it: everything was kept.
        int keptHearts = app.GetItemCount(ItemID.Heart);
        // Slot and hearts are read now, because loading the scene again replaces the service they
        // come from.
        string slot = app.slotId!;
        Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave));
        Host.World.Scenes.LoadNow(GameScene.SceneName);
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        Resolve<WorldStarter>().StartOldGameSlot(slot, GameMode.Normal);
        // Resolved anew: the earlier reference belongs to the scene that was just left and would
        // not show what was loaded from the save.
        app = Resolve<ApplicaitonSerivce>();
        Assert.Equal(S.SeaMap, Current);
        Assert.Equal(keptHearts, app.GetItemCount(ItemID.Heart));
        Assert.Equal(gold + 4 * GameCfgVo.FishingWinGCount, Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold));
        Assert.True(app.isWined(Suits.Hearts, 3));
        Assert.Contains(app.GetAllPossibleFishCards(), c => c.suits == Suits.Hearts && c.rank == 5 && c.count > 0);
    }

    [Fact]
    public void A_lost_normal_run_goes_back_to_the_editor_with_isFail_and_a_level_one_tip()
    {
        ToSeaMap();
        // Attached after the sea map is reached, so only messages of the run itself are recorded.
        var rec = BusRecorder.Attach();
        var map = new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 1 };
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        // A single soldier of rank 1 is too little to win this level, so the timeout ends in
        // failure.
        Send(Evts.FishGetedByJieshou, new List<FishCardGetByHarpoonTO> { new(Suits.Hearts, 1, FishType.Soldier) });
        Send(Evts.RongLuTimeOut);
        RunUntil(S.Fishing_Editor, 120);
        Assert.Equal(true, map["isFail"]);
        Assert.Contains(rec.All, m => m.Name == Evts.LevelFail);
        // Opening any panel sends an ExecUrl too, so the search is narrowed to the tips dialog by
        // the start of its address, taking the latest match.
        var tip = rec.All.FindLast(m => m.Name == Evts.ExecUrl && m.DataStr!.StartsWith("UI://UI_Tipes/Open?title=%E6%8F%90%E7%A4%BA"));
        Assert.NotNull(tip);
    }

    [Fact]
    public void A_boss_caught_in_an_eye_run_pays_the_eye_reward_without_the_card_screen()
    {
        ToSeaMap();
        var app = Resolve<ApplicaitonSerivce>();
        int hearts = app.GetItemCount(ItemID.Heart);
        var map = new EvtParam { ["type"] = Suits.Eye, ["lv"] = 1 };
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        // The highest block level is read between the two steps and put into the same map, so the
        // run starts at that level and not at 1.
        int lv = Resolve<BlockGridMgr>().GetMaxBlockLv();
        map["lv"] = lv;
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Send(Evts.FishGetedByJieshou, new List<FishCardGetByHarpoonTO> { new(Suits.Eye, lv, FishType.Boss) });
        Send(Evts.Atom_ItemGetedByJieshou, ItemID.Heart, 30);
        Send(Evts.RongLuTimeOut);
        RunUntil(S.Fishing_Finish, 120);
        // Hearts handed in during an eye run are not paid; the eye pays level x 50.
        Assert.Equal(hearts + lv * GameCfgVo.EyeGetDPerLv, app.GetItemCount(ItemID.Heart));
        Assert.Equal(1, app.GetItemCount(ItemID.HaiYangZhiXin));
        Assert.True(PlayerData.Loaded.currLevel >= 2);
        // The reward pop-up is closed straight away; no card screen has to be confirmed first, as
        // it has in a normal win.
        UIMgr.GetUI<UICtrl_GetItem>().onClickOK!();
        Assert.Equal(S.SeaMap, Current);
        Assert.Equal(Suits.Eye, GameMgr.Instance!.LastSuits);
    }

    [Fact]
    public void A_won_hardcore_run_waits_for_the_treasure_panel_and_its_eye_item_comes_on_leaving()
    {
        Start();
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
        // A hardcore game needs its own starter, so ToSeaMap cannot be used here.
        Resolve<WorldStarter>().NewGameHC(Suits.Spades);
        var app = Resolve<ApplicaitonSerivce>();
        var map = new EvtParam { ["type"] = Suits.Eye, ["lv"] = 1 };
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Send(Evts.FishGetedByJieshou, new List<FishCardGetByHarpoonTO> { new(Suits.Eye, 1, FishType.Boss) });
        Send(Evts.RongLuTimeOut);
        RunUntil(S.Fishing_Finish_HC, 120);
        // Nothing is paid on reaching the finish state. The item arrives only when the Next event
        // with isWin, sent here in place of the treasure panel, leaves that state.
        Assert.Equal(0, app.GetItemCount(ItemID.HaiYangZhiXin));
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, new EvtParam { ["isWin"] = true })));
        Assert.Equal(S.SeaMap_HC, Current);
        Assert.Equal(1, app.GetItemCount(ItemID.HaiYangZhiXin));
    }
}
