/*
 * Checks the screen that shows the cards won in a run. Cards reach it either as raw catches
 * through SetGetedData, which groups them before the panel is opened, or as ready cards in a
 * CardGeted message that opens it and carries an action for closing. Ordinary cards become rows in
 * listData, while the elite card has its own place in boss. The last test follows the whole path
 * through the state machine, from the run's result through this screen and the reward popup back
 * to the sea map.
 */
using Engine.Logging;
using Game.Tests.FSM;
using TavrixFrameworkV3;
using E = Game.FsmEvt;
using S = Game.FsmEnumStatus;

namespace Game.Tests.DDD.Ctrl.UI;

public class GetCardTests : GameFixture
{
    private readonly Screens _ui;

    public GetCardTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
    }

    private UICtrl_GetCard Screen => _ui.Panel<UICtrl_GetCard>();

    private static List<FishCardGetByHarpoonTO> Catches(params (Suits S, int R, FishType T)[] c) =>
        new(Array.ConvertAll(c, x => new FishCardGetByHarpoonTO(x.S, x.R, x.T)));

    /// <summary>
    /// Runs twelve frames first, since the rows are not all there when the panel opens, then
    /// reduces each to suit, rank and count text so that order and content are compared together.
    /// The elite card is not among them.
    /// </summary>
    private List<(Suits, int, string)> ShownRows()
    {
        Host.Frames(12);
        return Screen.listData.ConvertAll(r => (r.model!.suits, r.model.rank, r.txtCount!.Text));
    }

    [Fact]
    public void Catches_are_grouped_sorted_by_rank_then_suit_with_the_elite_card_on_its_own_row()
    {
        // The two Diamonds 3 merge into one row with count 2. Rank 1 comes first, then rank 3 in
        // the order Diamonds, Clubs, Spades; the elite Hearts 2 stays out of the rows.
        Screen.SetGetedData(Catches((Suits.Diamonds, 3, FishType.Soldier), (Suits.Diamonds, 3, FishType.Soldier),
            (Suits.Clubs, 1, FishType.Soldier), (Suits.Hearts, 2, FishType.Elite), (Suits.Spades, 3, FishType.Soldier),
            (Suits.Clubs, 3, FishType.Soldier)));
        MsgHelperFunc.OpenUI(UICtrl_GetCard.PanelName);
        Host.Frame();
        Assert.True(Screen.IsShow());
        Assert.Equal(new[] { (Suits.Clubs, 1, "1"), (Suits.Diamonds, 3, "2"), (Suits.Clubs, 3, "1"), (Suits.Spades, 3, "1") }, ShownRows());
        var boss = Screen.boss;
        Assert.True(boss.SceneObject.ActiveSelf);
        Assert.Equal((Suits.Hearts, 2, "1"), (boss.model!.suits, boss.model.rank, boss.txtCount!.Text));
        Assert.Equal(1f, boss.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.NotNull(boss.imgSuit.Sprite);
        Assert.NotNull(boss.imgTypeIcon.Sprite);
    }

    [Fact]
    public void A_run_without_an_elite_shows_no_elite_card_not_the_last_runs_and_a_boss_group_is_reported_and_left_out()
    {
        Screen.SetGetedData(Catches((Suits.Hearts, 2, FishType.Elite)));
        // The second call must wipe the elite left by the first. The Boss group fits neither
        // place, so it is logged as an error and gets no row.
        Screen.SetGetedData(Catches((Suits.Clubs, 4, FishType.Soldier), (Suits.Eye, 1, FishType.Boss)));
        Assert.False(Screen.boss.SceneObject.ActiveSelf);
        Assert.True(Screen.objNoElite!.ActiveSelf);
        Assert.Contains("Unknown FishCardType: Boss", LinesOf(LogType.Error));
        MsgHelperFunc.OpenUI(UICtrl_GetCard.PanelName);
        Host.Frame();
        Assert.Equal(new[] { (Suits.Clubs, 4, "1") }, ShownRows());
    }

    [Theory]
    [InlineData(0, 0.2f, false)]
    [InlineData(3, 1f, true)]
    public void A_card_not_held_is_faded_and_inert(int count, float alpha, bool interactable)
    {
        var row = Screen.boss;
        // The data is set straight on a row, without opening the panel: a count of 0 dims the card
        // to 0.2 and disables its button.
        row.SetData(new UIVo_GetCardItem(new FishCardTO(new FishCardVo(Suits.Spades, 5, count))));
        Assert.Equal(alpha, row.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        Assert.Equal(interactable, row.GetComponent<Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void CardGeted_shows_its_cards_and_closing_hides_then_runs_its_action_and_empties_the_cards()
    {
        var seen = new List<bool>();
        // The action records whether the panel is still visible when it runs; a single false means
        // it ran once, after the hiding.
        MsgHelperFunc.Broadcast_CardGeted(new List<FishCardTO> { new(new FishCardVo(Suits.Hearts, 9, 2)) }, () => seen.Add(Screen.IsShow()));
        Assert.Equal(new[] { (Suits.Hearts, 9, "2") }, ShownRows());
        // Read after the panel has opened, so only a save made by closing it can raise the count.
        var saves = Store.SaveCount;
        _ui.Press(Screen, "btnOK");
        Assert.Equal(new[] { false }, seen);
        Assert.Empty(Screen.cards);
        Assert.True(Store.SaveCount > saves);
    }

    [Fact]
    public void A_won_run_shows_its_cards_then_the_rewards_then_goes_back_to_the_sea_map()
    {
        // The new game starts on the sea map: the first Next enters the editor and the second
        // starts the run.
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
        var map = new EvtParam { ["type"] = Suits.Hearts, ["lv"] = 2 };
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, map)));
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, map)));
        Assert.Equal(S.Fishing_Ing, Current);
        // The run's results travel in the same map object, under these keys, and the finishing
        // state takes the cards from it.
        map["FishGeted"] = Catches((Suits.Hearts, 1, FishType.Soldier), (Suits.Hearts, 1, FishType.Soldier), (Suits.Clubs, 2, FishType.Elite));
        map["ItemGeted"] = new Dictionary<ItemID, int>();
        Assert.True(Fsm.SendEvt(new FsmMsg<E>(E.Next, map)));
        Assert.Equal(S.Fishing_Finish, Current);
        Host.Frame();
        Assert.True(Screen.IsShow());
        Assert.Equal(new[] { (Suits.Hearts, 1, "2") }, ShownRows());
        Assert.Equal((Suits.Clubs, 2), (Screen.boss.model!.suits, Screen.boss.model.rank));

        _ui.Press(Screen, "btnOK");
        // Closing the cards opens the reward popup at once; only its rows need the frames run
        // below.
        var popup = _ui.Panel<UICtrl_GetItem>();
        Assert.True(popup.IsShow());
        Host.Frames(8);
        // Gold is paid for the win itself, as the run's own item list was left empty.
        Assert.Contains(popup.listData, r => r.model!.id == ItemID.Gold && r.model.count == 3 * GameCfgVo.FishingWinGCount);
        // Only closing the rewards ends the finishing state; the sea map follows within three
        // frames.
        _ui.Press(popup, "btnOK");
        Host.Frames(3);
        Assert.Equal(S.SeaMap, Current);
    }
}
