namespace Game;

/// <summary>
/// Rates fish cards as a poker hand: the best ranking (jokers, rank 0, may stand for any card) gives a
/// coefficient for the sum of the ranks; the equal-rank rankings add the ranks of the cards outside the set.
/// </summary>
public partial class PokerService
{
    public readonly Dictionary<PokerHandRankings, int> coefficients = new();

    /// <summary>Raised with (score, base score, multiplier) when a hand's score or multiplier changes.</summary>
    public event Action<int, int, int>? OnChipsAndMultiplierChanged;

    public PokerService()
    {
        coefficients[PokerHandRankings.HighCard] = 1;
        coefficients[PokerHandRankings.OnePair] = 2;
        coefficients[PokerHandRankings.TwoPair] = 3;
        coefficients[PokerHandRankings.ThreeOfAKind] = 4;
        coefficients[PokerHandRankings.Straight] = 5;
        coefficients[PokerHandRankings.Flush] = 6;
        coefficients[PokerHandRankings.FullHouse] = 7;
        coefficients[PokerHandRankings.FourOfAKind] = 8;
        coefficients[PokerHandRankings.StraightFlush] = 10;
        coefficients[PokerHandRankings.RoyalFlush] = 12;
    }

    public int GetBaseScore(List<CardInstance>? cards, PokerHandRankings phr)
    {
        if (IsEmpty(cards)) return 0;
        int sum = 0;
        foreach (var c in cards!) sum += c.rank;
        return sum;
    }

    /// <summary>The ranks of the cards outside the equal-rank set of the ranking; 0 for the other rankings.</summary>
    public int GetSingleCardsScore(List<CardInstance>? cards, PokerHandRankings phr)
    {
        if (IsEmpty(cards)) return 0;
        var counts = RankCounts(cards!);
        switch (phr)
        {
            case PokerHandRankings.OnePair: return SumOutside(cards!, FirstRankWith(cards!, counts, 2));
            case PokerHandRankings.ThreeOfAKind: return SumOutside(cards!, FirstRankWith(cards!, counts, 3));
            case PokerHandRankings.FourOfAKind: return SumOutside(cards!, FirstRankWith(cards!, counts, 4));
            case PokerHandRankings.TwoPair:
                int sum = 0;
                foreach (var c in cards!)
                    if (counts[c.rank] != 2) sum += c.rank;
                return sum;
            default: return 0;
        }
    }

    /// <summary>1 for no cards; else the coefficient of the top ranking, jokers counted as rank 0.</summary>
    public int GetMultiplier(List<CardInstance>? cards) =>
        IsEmpty(cards) ? 1 : coefficients[GetTopPokerHandRankings(cards)];

    /// <summary>The score of the cards played as the given ranking.</summary>
    public int CalculateScore(List<CardInstance>? cards, PokerHandRankings phr)
    {
        int baseScore = GetBaseScore(cards, phr);
        int k = coefficients[phr];
        switch (phr)
        {
            case PokerHandRankings.HighCard:
                return baseScore;
            case PokerHandRankings.OnePair:
            case PokerHandRankings.TwoPair:
            case PokerHandRankings.ThreeOfAKind:
            case PokerHandRankings.FourOfAKind:
                return baseScore * k + GetSingleCardsScore(cards, phr);
            default:
                return baseScore * k;
        }
    }

    /// <summary>The score with the jokers standing for the cards that make the best hand.</summary>
    public int CalculateScoreInternal(List<CardInstance>? cards)
    {
        if (IsEmpty(cards)) return 0;
        var real = new List<CardInstance>();
        int jokers = 0;
        foreach (var c in cards!)
        {
            if (c.rank == 0) jokers++;
            else real.Add(c);
        }
        return CalculateScore(cards, GetBestHandWithJokers(real, jokers));
    }

    /// <summary>Whether both lists hold the same card ids with the same multiplicity.</summary>
    public bool AreCardListsEqual(List<CardInstance>? cards1, List<CardInstance>? cards2)
    {
        if (cards1 == null && cards2 == null) return true;
        if (cards1 == null || cards2 == null) return false;
        if (cards1.Count != cards2.Count) return false;
        var a = SortedIds(cards1);
        var b = SortedIds(cards2);
        for (int i = 0; i < a.Length; i++)
            if (a[i] != b[i]) return false;
        return true;
    }

    /// <summary>The score of the new cards; a change of score or multiplier is reported to the callback, then the event.</summary>
    public int CalculateScore(List<CardInstance>? oldCards, List<CardInstance>? newCards, Action<int, int, int>? onAnyChanged)
    {
        if (AreCardListsEqual(oldCards, newCards)) return CalculateScoreInternal(newCards);
        int oldScore = CalculateScoreInternal(oldCards);
        int oldMultiplier = GetMultiplier(oldCards);
        int newScore = CalculateScoreInternal(newCards);
        int newBase = GetBaseScore(newCards, PokerHandRankings.HighCard);
        int newMultiplier = GetMultiplier(newCards);
        if (oldScore == newScore && oldMultiplier == newMultiplier) return oldScore;
        onAnyChanged?.Invoke(newScore, newBase, newMultiplier);
        OnChipsAndMultiplierChanged?.Invoke(newScore, newBase, newMultiplier);
        return newScore;
    }

    /// <summary>"name: score分" of the cards' top ranking (jokers not substituted).</summary>
    public string GetComputTxt(List<CardInstance>? cards) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}分", NameHelper.GetPokerHandRankingsName(GetTopPokerHandRankings(cards)),
            CalculateScore(new List<CardInstance>(), cards, null));

    private static bool IsEmpty(List<CardInstance>? cards) => cards == null || cards.Count == 0;

    private static string[] SortedIds(List<CardInstance> cards)
    {
        var ids = new string[cards.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = cards[i].CardId;
        Array.Sort(ids, StringComparer.Ordinal);
        return ids;
    }

    private static int? FirstRankWith(List<CardInstance> cards, Dictionary<int, int> counts, int n)
    {
        foreach (var c in cards)
            if (counts[c.rank] == n) return c.rank;
        return null;
    }

    private static int SumOutside(List<CardInstance> cards, int? rank)
    {
        int sum = 0;
        foreach (var c in cards)
            if (rank == null || c.rank != rank) sum += c.rank;
        return sum;
    }
}
