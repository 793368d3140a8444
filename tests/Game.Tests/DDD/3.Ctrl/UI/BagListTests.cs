/*
 * Tests the card list inside the handbook against the cards held in the world. The constructor
 * starts a new Hearts game from the main menu; each test takes cards through the application
 * service, opens the handbook with ShowList, and finds its row by suit and rank. The displayed
 * counts are a copy of the world's counts, so the order of taking cards, showing and refreshing
 * decides what a row reads.
 */
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.UI;

public class BagListTests : GameFixture
{
    private readonly Screens _ui;

    public BagListTests()
    {
        _ui = new Screens(TheGame);
        _ui.ToMainMenu();
        Resolve<WorldStarter>().NewGame(Suits.Hearts);
    }

    private UICtrl_BagList List => _ui.Panel<UICtrl_BagList>();
    private ApplicaitonSerivce App => Resolve<ApplicaitonSerivce>();

    // The list has no address: the handbook holding it shows it.
    private void ShowList()
    {
        MsgHelperFunc.OpenUI(UICtrl_Handbook.PanelName);
        Host.Frames(60);
        Assert.True(List.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Find returns null when no row matches and the ! hides that, so a missing card shows up as a
    /// null reference in the test that uses the row.
    /// </summary>
    private UIItem_Bag Row(Suits s, int rank) => List.listData.Find(r => r.model!.suits == s && r.model.rank == rank)!;

    [Fact]
    public void All_48_cards_show_sorted_by_rank_then_suit()
    {
        ShowList();
        Assert.Equal(48, List.listData.Count);
        var order = new Suits[] { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades };
        for (var i = 0; i < 48; i++)
        {
            var m = List.listData[i].model!;
            // Four suits share each rank: index 5 gives rank 5 / 4 + 1 = 2 and suit 5 % 4 = 1,
            // Clubs. The 48 rows thus cover ranks 1 to 12.
            Assert.Equal((i / 4 + 1, order[i % 4]), (m.rank, m.suits));
            Assert.Equal(m.suits + "_" + m.rank, m.id);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_card_is_face_up_and_clickable_exactly_when_held(int count)
    {
        // Each call adds one card. With a count of 0 the loop is skipped, which tests the
        // face-down row that can't be clicked.
        for (var n = 0; n < count; n++) App.TalkFishCard(Suits.Clubs, 7);
        ShowList();
        var row = Row(Suits.Clubs, 7);
        Assert.Equal(count.ToString(), row.txtCount.Text);
        Assert.Equal(count > 0, row.CardFront.ActiveSelf);
        Assert.Equal(count == 0, row.CardBack.ActiveSelf);
        Assert.Equal(count > 0, row.GetComponent<Engine.UI.Button>()!.Interactable);
        Assert.NotNull(row.imgSuit.Sprite);
        Assert.NotNull(row.imgTypeIcon.Sprite);
    }

    [Fact]
    public void Clicking_a_held_card_hands_the_row_and_its_card_to_the_callback()
    {
        App.TalkFishCard(Suits.Spades, 2);
        ShowList();
        var seen = new List<(UIItem_Bag, FishCardTO)>();
        // Set once the list is shown; the callback must receive the very row object that was
        // pressed, not an equal one.
        List.onClickItem = (row, card) => seen.Add((row, card));
        var target = Row(Suits.Spades, 2);
        target.GetComponent<Engine.UI.Button>()!.Press();
        Host.Frames(2);
        Assert.Single(seen);
        Assert.Same(target, seen[0].Item1);
        Assert.Equal((Suits.Spades, 2, 1), (seen[0].Item2.suits, seen[0].Item2.rank, seen[0].Item2.count));
        // Without a row and a card the handler throws instead of calling the callback with nulls.
        Assert.Throws<InvalidOperationException>(() => List.OnClickItem(List.SceneObject, null, null));
    }

    [Fact]
    public void Lookup_refresh_spend_and_empty_follow_the_world()
    {
        ShowList();
        Assert.True(List.isEmpty());
        var card = App.TalkFishCard(Suits.Hearts, 5);
        App.TalkFishCard(Suits.Hearts, 5);
        // The row takes its count from the object passed in. That object came from the first call
        // and still says 1, although two cards are held by now.
        List.RefreshItem(card);
        Assert.Equal("1", Row(Suits.Hearts, 5).txtCount.Text);
        Assert.False(List.isEmpty());
        // Spends one of the two cards, so the world and the row both end at 1.
        List.DelAndSave(new List<CardInstance> { new(card) });
        Host.Frames(60);
        Assert.Equal(1, List.GetByFishId(card.id).count);
        Assert.Equal("1", Row(Suits.Hearts, 5).txtCount.Text);
        // The Eye suit has no row in this list, so looking it up and refreshing it both throw.
        Assert.Throws<KeyNotFoundException>(() => List.GetByFishId("Eye_1"));
        Assert.Throws<KeyNotFoundException>(() => List.RefreshItem(new FishCardTO(new FishCardVo(Suits.Eye, 1, 1))));
    }
}
