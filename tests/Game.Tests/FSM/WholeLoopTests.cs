/*
 * Plays a normal and a HardCore world against the scene's own managers. TapAFish goes through the
 * real input chain and returns the run's parameters with the fish's suit, level and cell;
 * WinTheRun starts the run with them and broadcasts its catches and its end instead of playing it
 * out. The normal test then exits, loads the scene again and compares the continued world with
 * values noted before. SignIn must come first, and again after each scene load.
 */
using TavrixFrameworkV3;
using static Game.Tests.DDD.Ctrl.UI.WorldFlow;
using S = Game.FsmEnumStatus;
using E = Game.FsmEvt;

namespace Game.Tests.FSM;

/// <summary>The whole loop through the real game scene: sign in, a world, a run from the board, its reward, quit and continue.</summary>
public class WholeLoopTests : GameFixture
{
    private void SignIn()
    {
        // The login is broadcast once the Login state is reached, which is the state that waits
        // for it.
        RunUntil(S.Login);
        MsgHelperFunc.Broadcast_LoginOK("dev-1");
        RunUntil(S.MainMenu);
    }

    /// <summary>A fish in one of the four cells beside the ship.</summary>
    private CBlock2 FishBesideTheShip()
    {
        var grid = Resolve<BlockGridMgr>().grid!;
        var ship = grid.FindFirstBlockByType(CBlock2Type.PlayerShip)!;
        // Read in pairs, the offsets are right, left, then one cell up and down in y.
        int[] dx = { 1, -1, 0, 0 }, dy = { 0, 0, 1, -1 };
        for (var i = 0; i < 4; i++)
        {
            int x = ship.posInGrid_X + dx[i], y = ship.posInGrid_Y + dy[i];
            // The bounds are checked first, as a ship at the board's edge has neighbours outside
            // the array. Empty cells are skipped, and types up to Fish_Spades count as fish.
            if (grid.InBounds(x, y) && grid.grid![x, y] is { } b && (int)b.type <= (int)CBlock2Type.Fish_Spades) return b;
        }
        throw new Xunit.Sdk.XunitException("no fish beside the ship");
    }

    /// <summary>
    /// Taps a fish beside the ship with no flight step left, as a player does: a press and a release over its
    /// cell through the input chain; the board sends the run to the editor.
    /// </summary>
    private (EvtParam Map, Suits Suit, int Lv, int X, int Y) TapAFish(S editor)
    {
        var app = Resolve<ApplicaitonSerivce>();
        // Adding the negative of the held count brings Power to zero: with 5 held, it adds -5.
        app.AddItem(ItemID.Power, -app.GetItemCount(ItemID.Power));
        Host.Frames(2);
        var fish = FishBesideTheShip();
        // Suit and level are noted before the tap, to be compared with what the editor receives.
        var suit = FishGenerationStrategy.GetSuitsByFishType(fish.type);
        int lv = fish.level;
        var at = Engine.Rendering.Camera.Main!.WorldToScreenPoint(fish.Transform.Position);
        Script.MoveTo(new System.Numerics.Vector2(at.X, at.Y)).Press();
        // Press and release fall in separate frames, so the input chain sees both.
        Host.Frame();
        Script.Release();
        Host.Frame();
        Assert.Equal(editor, Current);
        // The editor state's own parameters; the same map is handed on to start the run.
        var map = (EvtParam)Fsm.GetCurrStatusParam()!;
        Assert.Equal((suit, lv), ((Suits)map["type"]!, (int)map["lv"]!));
        return (map, suit, lv, fish.posInGrid_X, fish.posInGrid_Y);
    }

    private void WinTheRun(EvtParam map, Suits suit, int lv, S run)
    {
        Fsm.SendEvt(new FsmMsg<E>(E.Next, map));
        Assert.Equal(run, Current);
        Host.Frames(2);
        Send(Evts.FishGetedByJieshou, new List<FishCardGetByHarpoonTO> { new(suit, lv, FishType.Elite), new(suit, lv, FishType.Soldier) });
        Send(Evts.Atom_ItemGetedByJieshou, ItemID.Heart, 10);
        // Sent last, because it ends the run and the catches have to be in by then.
        Send(Evts.RongLuTimeOut);
    }

    [Fact]
    public void A_normal_world_plays_a_won_run_from_the_board_and_keeps_everything_after_quitting_and_continuing()
    {
        Start();
        SignIn();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        Assert.Equal(S.SeaMap, Current);
        Assert.Equal(GameMode.Normal, GameMgr.Instance!.CurrentMode);
        var app = Resolve<ApplicaitonSerivce>();
        // Hearts and gold are noted before the run, so the checks afterwards measure what it
        // added.
        int hearts = app.GetItemCount(ItemID.Heart);
        long gold = Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold);

        var (map, suit, lv, x, y) = TapAFish(S.Fishing_Editor);
        WinTheRun(map, suit, lv, S.Fishing_Ing);
        RunUntil(S.Fishing_Finish, 120);
        // The card window is closed first, then the item window; only after both is the sea map
        // expected.
        UIMgr.GetUI<UICtrl_GetCard>().OnClick_Close();
        UIMgr.GetUI<UICtrl_GetItem>().onClickOK!();
        Assert.Equal(S.SeaMap, Current);
        // Gives the board time to move the ship before its cell is checked.
        Host.Frames(30);
        Assert.True(GameMgr.Instance!.IsWinAtLast);
        // The won run moves the ship onto the fish that started it.
        Assert.Equal(CBlock2Type.PlayerShip, Resolve<BlockGridMgr>().grid!.grid![x, y]!.type);
        Assert.True(app.isWined(suit, lv));
        // 10 is the amount sent in WinTheRun, and 2 * lv matches its two cards of level lv. With
        // 20 hearts before and a level 3 fish: 20 + 10 + 6 = 36.
        Assert.Equal(hearts + 10 + 2 * lv, app.GetItemCount(ItemID.Heart));
        Assert.Equal(gold + 2 * GameCfgVo.FishingWinGCount, Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold));

        // Noted before the exit, as the world is left and the scene replaced before they are
        // compared.
        int keptHearts = app.GetItemCount(ItemID.Heart), keptPower = app.GetItemCount(ItemID.Power);
        var board = Resolve<BlockGridMgr>().SaveCurrentGame();
        string slot = app.slotId!;
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.ExitAndSave)));
        Assert.Equal(S.MainMenu, Current);

        // A fresh game scene over the same preference store.
        Host.World.Scenes.LoadNow(GameScene.SceneName);
        SignIn();
        Resolve<WorldStarter>().StartOldGameSlot(slot, GameMode.Normal);
        Assert.Equal(S.SeaMap, Current);
        // Resolved again, since the variable still holds the service from before the reload.
        app = Resolve<ApplicaitonSerivce>();
        Assert.Equal(keptHearts, app.GetItemCount(ItemID.Heart));
        Assert.Equal(keptPower, app.GetItemCount(ItemID.Power));
        Assert.Equal(gold + 2 * GameCfgVo.FishingWinGCount, Resolve<GlobalSerivce>().GetItemCount(ItemID.Gold));
        Assert.True(app.isWined(suit, lv));
        Assert.Contains(app.GetAllPossibleFishCards(), c => c.suits == suit && c.rank == lv && c.count > 0);
        // The continued board must save to the same value as before the exit, which covers the
        // whole board and not just the ship's cell.
        Assert.Equal(board, Resolve<BlockGridMgr>().SaveCurrentGame());
    }

    [Fact]
    public void A_hardcore_world_plays_a_won_run_from_its_board_and_returns_to_its_sea_map()
    {
        Start();
        SignIn();
        Resolve<WorldStarter>().NewGameHC(Suits.Spades);
        Assert.Equal(S.SeaMap_HC, Current);
        Assert.Equal(GameMode.HardCore, GameMgr.Instance!.CurrentMode);

        var (map, suit, lv, _, _) = TapAFish(S.Fishing_Editor_HC);
        WinTheRun(map, suit, lv, S.Fishing_Ing_HC);
        RunUntil(S.Fishing_Finish_HC, 120);
        // Here the finish state is left by sending Next with isWin directly, without going through
        // the reward windows.
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, new EvtParam { ["isWin"] = true })));
        Assert.Equal(S.SeaMap_HC, Current);
        // Some frames pass to show that the flow stays on the HardCore sea map and does not drift
        // to another state.
        Host.Frames(30);
        Assert.Equal(S.SeaMap_HC, Current);
        // The HardCore sea map is left with ESC; the table has no ExitAndSave row for it.
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.ESC)));
        Assert.Equal(S.MainMenu, Current);
    }
}
