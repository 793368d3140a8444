/*
 * Checks the card records held in a world against the full deck, which is worked out from suits
 * and ranks. The constructor creates the domain before the static slot call, because that call
 * takes no domain argument and can only reach one that already exists. Each test then starts in
 * world w1 with no cards held.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class FishCardDomainTests : WorldDataTestBase
{
    private readonly FishCardDomain _cards;

    public FishCardDomainTests()
    {
        _cards = new FishCardDomain();
        UseTables(_ => { });
        IDomain.SetSlotAndInit("w1");
    }

    [Fact]
    public void A_new_world_offers_the_48_card_deck_without_storing_it()
    {
        var all = _cards.GetAllPossibleCards();
        Assert.Equal(48, all.Count);
        Assert.Equal("Diamonds_1", all[0].id);
        // Each suit has twelve ranks, so the index is suit * 12 + rank - 1: Clubs (1) rank 1 gives
        // 12, Spades (3) rank 12 gives 47.
        Assert.Equal("Clubs_1", all[12].id);
        Assert.Equal("Spades_12", all[47].id);
        Assert.All(all, c => Assert.Equal(0, c.count));
        Assert.Empty(_cards.GetAllFishCards());
    }

    [Fact]
    public void Taking_cards_adds_to_one_record_and_the_deck_shows_it_but_never_an_eye()
    {
        _cards.TakeNewFishCard(Suits.Hearts, 7, 1);
        var vo = _cards.TakeNewFishCard(Suits.Hearts, 7, 1)!;
        _cards.TakeNewFishCard(Suits.Eye, 1, 1);

        Assert.Equal(("Hearts_7", 2), (vo.id, vo.count));
        // The Eye card does get a record of its own, counted here next to Hearts_7, although the
        // deck leaves it out.
        Assert.Equal(2, _cards.GetAllFishCards().Count);
        var deck = _cards.GetAllPossibleCards();
        Assert.Equal(48, deck.Count);
        Assert.Same(vo, deck.Single(c => c.id == "Hearts_7"));
        Assert.DoesNotContain(deck, c => c.suits == Suits.Eye);
        Assert.Null(_cards.GetFishCardById("Spades_1"));

        IDomain.SaveAll();
        Assert.Contains("\"Hearts_7\":{\"suits\":2,\"rank\":7,\"count\":2,\"id\":\"Hearts_7\"}", SlotText("w1", "FishCardDomainRepository"));
    }

    [Fact]
    public void Card_keys_name_suit_rank_and_fish_type()
    {
        var stored = new FishCardTO(new FishCardVo(Suits.Clubs, 3, 4));
        Assert.Equal(("Clubs_3", 4, "Clubs_3_Soldier"), (stored.id, stored.count, stored.key));
        Assert.Equal("Diamonds_5_Elite", new FishCardGetByHarpoonTO(Suits.Diamonds, 5, FishType.Elite).key);
    }
}
