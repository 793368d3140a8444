/*
 * Pins down how PokerService ranks and scores hands of fish cards, and when it reports a score.
 * Hand turns a short text into cards, so each test can state a hand in one string and compare the
 * ranking, score or messages with fixed numbers. Two views of a joker are covered:
 * GetBestHandWithJokers lets it stand in for a card, while the plain ranking methods take it as a
 * card of rank 0. Static state is reset before and after each test, as xUnit makes a new instance
 * for every case.
 */
namespace Game.Tests.DDD;

/// <summary>Poker rankings and scores of fish cards, jokers (rank 0) included.</summary>
public class PokerServiceTests : IDisposable
{
    private readonly PokerService _poker = new();

    public PokerServiceTests() => Engine.Statics.ResetAll();

    public void Dispose() => Engine.Statics.ResetAll();

    /// <summary>Cards as "rank+suit" separated by blanks (D, C, H, S); "0" is a joker.</summary>
    private static List<CardInstance> Hand(string text)
    {
        var cards = new List<CardInstance>();
        // Splitting an empty text yields one empty token, and token[^1] would throw on it, so the
        // empty hand leaves here.
        if (text.Length == 0) return cards;
        int jokers = 0;
        foreach (var token in text.Split(' '))
        {
            if (token == "0")
            {
                // Jokers are numbered so that two in one hand get different card ids, Joker_0 and
                // Joker_1.
                cards.Add(new CardInstance(new FishCardTO { id = "Joker_" + jokers++, rank = 0 }));
                continue;
            }
            // The last character is the suit and the rest the rank, so "11D" is rank 11 of
            // diamonds. A letter other than D, C or H becomes spades, so a typing error in a hand
            // does not fail here.
            var suit = token[^1] switch { 'D' => Suits.Diamonds, 'C' => Suits.Clubs, 'H' => Suits.Hearts, _ => Suits.Spades };
            int rank = int.Parse(token[..^1]);
            cards.Add(new CardInstance(new FishCardTO { id = FishCardVo.MakeId(suit, rank), suits = suit, rank = rank }));
        }
        return cards;
    }

    /// <summary>
    /// The scores work out as rank sum times coefficient, plus the leftover cards in hands built on
    /// equal ranks: 3 3 7 9 11 gives 33 * 2 + 27 = 93, while the straight 2 to 6 gives just 20 * 5
    /// = 100. A joker lifts the ranking but adds no rank: 5 5 9 and a joker count as three of a
    /// kind, 19 * 4 = 76, and as no rank occurs three times, all 19 are added again, making 95.
    /// </summary>
    [Theory]
    [InlineData("", PokerHandRankings.HighCard, 0)]
    [InlineData("8H", PokerHandRankings.HighCard, 8)]
    [InlineData("3D 3C 7H 9S 11D", PokerHandRankings.OnePair, 93)]
    [InlineData("3D 3C 7H 7S 9D", PokerHandRankings.TwoPair, 96)]
    [InlineData("2D 2C 3H 3S 4D 4C", PokerHandRankings.TwoPair, 54)]
    [InlineData("6D 6C 6H 2S 10D", PokerHandRankings.ThreeOfAKind, 132)]
    [InlineData("5D 5C 5H 6D 6C 6H", PokerHandRankings.ThreeOfAKind, 150)]
    [InlineData("2D 3C 4H 5S 6D", PokerHandRankings.Straight, 100)]
    [InlineData("1D 3C 4H 5S 6D 7C", PokerHandRankings.Straight, 130)]
    [InlineData("10D 11C 12H 13S 1D", PokerHandRankings.HighCard, 47)]
    [InlineData("2H 5H 8H 11H 13H", PokerHandRankings.Flush, 234)]
    [InlineData("4H 4H 4H 4H 4H", PokerHandRankings.Flush, 120)]
    [InlineData("4D 4C 4H 4S 4D", PokerHandRankings.HighCard, 20)]
    [InlineData("6D 6C 6H 2S 2D", PokerHandRankings.FullHouse, 154)]
    [InlineData("9D 9C 9H 9S 1D", PokerHandRankings.FourOfAKind, 297)]
    [InlineData("2H 3H 4H 5H 6H", PokerHandRankings.StraightFlush, 200)]
    [InlineData("2H 3H 4H 5H 9H 6C", PokerHandRankings.StraightFlush, 290)]
    [InlineData("5D 5C 9H 0", PokerHandRankings.ThreeOfAKind, 95)]
    [InlineData("2D 3C 4H 5S 0", PokerHandRankings.Straight, 70)]
    [InlineData("2H 3H 4H 5H 0", PokerHandRankings.StraightFlush, 140)]
    [InlineData("7D 7C 7H 0 2D", PokerHandRankings.FourOfAKind, 207)]
    [InlineData("0 0", PokerHandRankings.OnePair, 0)]
    public void Hands_are_ranked_with_jokers_and_scored(string cards, PokerHandRankings ranking, int score)
    {
        var hand = Hand(cards);
        var real = hand.Where(c => c.rank != 0).ToList();
        // Jokers are passed as a number, apart from the real cards. Group sizes must match
        // exactly, so five fours of mixed suits are a HighCard. Straight and flush may come from
        // different cards: 2, 3, 4, 5 and 9 of hearts with the 6 of clubs rank as StraightFlush.
        Assert.Equal(ranking, _poker.GetBestHandWithJokers(real, hand.Count - real.Count));
        Assert.Equal(score, _poker.CalculateScoreInternal(hand));
    }

    [Fact]
    public void Rankings_are_listed_highest_first_and_jokers_count_as_rank_zero_without_substitution()
    {
        // A full house also lists the three of a kind and the pair inside it, but not HighCard,
        // which the empty hand gets as its sole entry.
        Assert.Equal(new[] { PokerHandRankings.FullHouse, PokerHandRankings.ThreeOfAKind, PokerHandRankings.OnePair },
            _poker.GetAllPokerHandRankings(Hand("6D 6C 6H 2S 2D")));
        Assert.Equal(new[] { PokerHandRankings.HighCard }, _poker.GetAllPokerHandRankings(Hand("")));
        Assert.Equal(PokerHandRankings.HighCard, _poker.GetTopPokerHandRankings(Hand("5D 9C 0")));
        // The joker is not substituted here, so this is a pair with multiplier 2, although the
        // same hand ranks as three of a kind in the test above.
        Assert.Equal(2, _poker.GetMultiplier(Hand("5D 5C 9H 0")));
        Assert.Equal(1, _poker.GetMultiplier(null));
    }

    [Fact]
    public void Equal_hands_in_other_suits_tie()
    {
        Assert.Equal(_poker.CalculateScoreInternal(Hand("3D 3C 7H 9S 11D")), _poker.CalculateScoreInternal(Hand("3H 3S 7D 9C 11S")));
        Assert.Equal(_poker.CalculateScoreInternal(Hand("2D 3C 4H 5S 6D")), _poker.CalculateScoreInternal(Hand("6S 5H 4C 3D 2S")));
    }

    [Fact]
    public void Score_changes_are_reported_to_the_callback_then_the_event()
    {
        var calls = new List<string>();
        _poker.OnChipsAndMultiplierChanged += (s, b, m) => calls.Add($"event {s} {b} {m}");

        // The returned score belongs to the second hand; the first is the one it is compared with,
        // 3 against 93 here. The messages carry score, rank sum and multiplier.
        Assert.Equal(93, _poker.CalculateScore(Hand("3D"), Hand("3D 3C 7H 9S 11D"), (s, b, m) => calls.Add($"cb {s} {b} {m}")));
        Assert.Equal(new[] { "cb 93 33 2", "event 93 33 2" }, calls);

        calls.Clear();
        // These three calls compare hands of equal score: the same cards in another order, another
        // suit, and two empty hands. None of them may raise the event.
        Assert.Equal(93, _poker.CalculateScore(Hand("11D 9S 7H 3C 3D"), Hand("3D 3C 7H 9S 11D"), null));
        Assert.Equal(3, _poker.CalculateScore(Hand("3D"), Hand("3C"), null));
        Assert.Equal(0, _poker.CalculateScore(Hand(""), Hand(""), null));
        Assert.Empty(calls);

        // Building the text scores the hand as well and raises the event once, without any
        // callback.
        Assert.Equal("一对: 93分", _poker.GetComputTxt(Hand("3D 3C 7H 9S 11D")));
        Assert.Equal(new[] { "event 93 33 2" }, calls);
    }

    [Fact]
    public void Card_lists_are_equal_by_ids_and_multiplicity_in_any_order()
    {
        Assert.True(_poker.AreCardListsEqual(null, null));
        Assert.False(_poker.AreCardListsEqual(null, Hand("")));
        Assert.True(_poker.AreCardListsEqual(Hand("3D 4C 3D"), Hand("3D 3D 4C")));
        Assert.False(_poker.AreCardListsEqual(Hand("3D 3D 4C"), Hand("3D 4C 4C")));
        Assert.False(_poker.AreCardListsEqual(Hand("3D"), Hand("3D 3D")));

        var a = Hand("3D")[0];
        Assert.Equal(("Diamonds_3", 32), (a.CardId, a.id.Length));
        // Both cards share the CardId Diamonds_3 but have their own 32-character id, so the list
        // comparison above has to go by CardId to find separately made hands equal.
        Assert.NotEqual(a.id, Hand("3D")[0].id);
    }

    [Fact]
    public void Every_ranking_has_its_coefficient_and_name_and_other_values_fail()
    {
        var names = new[] { "单张", "一对", "两对", "三条", "顺子", "同花", "葫芦", "四条", "同花顺", "皇家同花顺" };
        // The index is the enum value, so reordering PokerHandRankings breaks this test. The
        // coefficients are not consecutive: they step from 8 to 10 and then to 12.
        var coefficients = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 10, 12 };
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(names[i], NameHelper.GetPokerHandRankingsName((PokerHandRankings)i));
            Assert.Equal(coefficients[i], _poker.coefficients[(PokerHandRankings)i]);
        }
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => NameHelper.GetPokerHandRankingsName((PokerHandRankings)10));
        Assert.Equal("phr", e.ParamName);

        var royal = Hand("9H 10H 11H 12H 13H");
        // The detection stops at StraightFlush even for 9 to 13 of one suit. The RoyalFlush
        // coefficient applies when the caller passes that ranking: 55 * 12 = 660.
        Assert.Equal(PokerHandRankings.StraightFlush, _poker.GetTopPokerHandRankings(royal));
        Assert.Equal(55 * 12, _poker.CalculateScore(royal, PokerHandRankings.RoyalFlush));
    }
}
