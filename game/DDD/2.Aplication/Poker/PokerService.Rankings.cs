/*
 * Finds which poker hands a set of cards makes, by counting equal ranks, counting suits and
 * looking for runs of ranks. GetAllPokerHandRankings asks Holds about each ranking in
 * DetectionOrder, GetTopPokerHandRankings takes the highest of those, and GetBestHandWithJokers
 * repeats that for trial hands in which the jokers have become ordinary cards. The checks read a
 * joker's rank 0 like any other rank, so jokers must be taken out first and passed as a count.
 */
namespace Game;

public partial class PokerService
{
    /// <summary>
    /// Highest first, which gives GetAllPokerHandRankings its order; a ranking missing here is not
    /// reported, apart from the HighCard fallback.
    /// </summary>
    private static readonly PokerHandRankings[] DetectionOrder =
    {
        PokerHandRankings.StraightFlush, PokerHandRankings.FourOfAKind, PokerHandRankings.FullHouse,
        PokerHandRankings.Flush, PokerHandRankings.Straight, PokerHandRankings.ThreeOfAKind,
        PokerHandRankings.TwoPair, PokerHandRankings.OnePair,
    };

    private static readonly Suits[] TrialSuits = { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades };

    /// <summary>Every ranking the cards make, highest first; {HighCard} when none.</summary>
    public PokerHandRankings[] GetAllPokerHandRankings(List<CardInstance>? cards)
    {
        var found = new List<PokerHandRankings>();
        foreach (var phr in DetectionOrder)
            if (Holds(cards, phr)) found.Add(phr);
        if (found.Count == 0) found.Add(PokerHandRankings.HighCard);
        return found.ToArray();
    }

    public PokerHandRankings GetTopPokerHandRankings(List<CardInstance>? cards)
    {
        var top = PokerHandRankings.HighCard;
        foreach (var phr in GetAllPokerHandRankings(cards))
            if (phr > top) top = phr;
        return top;
    }

    /// <summary>
    /// The rank checks want exact counts: K K K is no pair, and K K Q Q holds both TwoPair and
    /// OnePair.
    /// </summary>
    public bool IsOnePair(List<CardInstance>? cards) => CountRanksWith(cards, 2) > 0;
    public bool IsTwoPair(List<CardInstance>? cards) => CountRanksWith(cards, 2) > 1;
    public bool IsThreeOfAKind(List<CardInstance>? cards) => CountRanksWith(cards, 3) > 0;
    public bool IsFourOfAKind(List<CardInstance>? cards) => CountRanksWith(cards, 4) > 0;
    /// <summary>
    /// Needs two different ranks, as in K K K Q Q, since one rank cannot have exactly three and
    /// exactly two cards.
    /// </summary>
    public bool IsFullHouse(List<CardInstance>? cards) => IsThreeOfAKind(cards) && IsOnePair(cards);
    /// <summary>The straight need not be made of the flush's cards.</summary>
    public bool IsStraightFlush(List<CardInstance>? cards) => IsFlush(cards) && IsStraight(cards);

    /// <summary>Five consecutive distinct ranks; ranks do not wrap around.</summary>
    public bool IsStraight(List<CardInstance>? cards)
    {
        if (IsEmpty(cards)) return false;
        // The set drops repeated ranks and sorts the rest, so a pair inside a run does not break
        // it.
        var ranks = new SortedSet<int>();
        foreach (var c in cards!) ranks.Add(c.rank);
        if (ranks.Count < 5) return false;
        var r = new int[ranks.Count];
        ranks.CopyTo(r);
        // Five distinct sorted ranks are consecutive exactly when the last is 4 above the first:
        // in 2 4 5 6 7 8 the window 2 to 7 spans 5 and fails, while 4 to 8 spans 4 and passes.
        for (int i = 0; i + 4 < r.Length; i++)
            if (r[i + 4] - r[i] == 4) return true;
        return false;
    }

    public bool IsFlush(List<CardInstance>? cards)
    {
        if (IsEmpty(cards)) return false;
        var bySuit = new Dictionary<Suits, int>();
        foreach (var c in cards!)
        {
            bySuit[c.suits] = bySuit.GetValueOrDefault(c.suits) + 1;
            if (bySuit[c.suits] >= 5) return true;
        }
        return false;
    }

    /// <summary>
    /// The best ranking when every joker stands for one same card, tried over each rank 1 to 13 and suit.
    /// </summary>
    public PokerHandRankings GetBestHandWithJokers(List<CardInstance>? nonJokerCards, int jokerCount)
    {
        var real = nonJokerCards ?? new List<CardInstance>();
        if (jokerCount <= 0) return GetTopPokerHandRankings(real);
        var best = PokerHandRankings.HighCard;
        var trial = new List<CardInstance>(real.Count + jokerCount);
        for (int rank = 1; rank <= 13; rank++)
            foreach (var suit in TrialSuits)
            {
                // The list is refilled for each of the 52 trial cards, which leaves the caller's
                // list untouched.
                trial.Clear();
                trial.AddRange(real);
                for (int j = 0; j < jokerCount; j++)
                    trial.Add(new CardInstance(new FishCardTO
                    {
                        id = string.Format("joker_{0}_{1}_{2}", j, rank, (int)suit),
                        suits = suit,
                        rank = rank,
                    }));
                var top = GetTopPokerHandRankings(trial);
                // With K K Q and one joker, trying a king gives ThreeOfAKind and trying a queen
                // gives TwoPair, so ThreeOfAKind is kept.
                if (top > best) best = top;
            }
        return best;
    }

    private bool Holds(List<CardInstance>? cards, PokerHandRankings phr) => phr switch
    {
        PokerHandRankings.StraightFlush => IsStraightFlush(cards),
        PokerHandRankings.FourOfAKind => IsFourOfAKind(cards),
        PokerHandRankings.FullHouse => IsFullHouse(cards),
        PokerHandRankings.Flush => IsFlush(cards),
        PokerHandRankings.Straight => IsStraight(cards),
        PokerHandRankings.ThreeOfAKind => IsThreeOfAKind(cards),
        PokerHandRankings.TwoPair => IsTwoPair(cards),
        PokerHandRankings.OnePair => IsOnePair(cards),
        _ => false,
    };

    private static int CountRanksWith(List<CardInstance>? cards, int n)
    {
        if (IsEmpty(cards)) return 0;
        int ranks = 0;
        foreach (var kv in RankCounts(cards!))
            if (kv.Value == n) ranks++;
        return ranks;
    }

    private static Dictionary<int, int> RankCounts(List<CardInstance> cards)
    {
        var counts = new Dictionary<int, int>();
        foreach (var c in cards) counts[c.rank] = counts.GetValueOrDefault(c.rank) + 1;
        return counts;
    }
}
