namespace Game;

/// <summary>Poker hand rankings, lowest first.</summary>
public enum PokerHandRankings
{
    HighCard = 0,
    OnePair = 1,
    TwoPair = 2,
    ThreeOfAKind = 3,
    Straight = 4,
    Flush = 5,
    FullHouse = 6,
    FourOfAKind = 7,
    StraightFlush = 8,
    /// <summary>Has a coefficient and a name, but no detection rule.</summary>
    RoyalFlush = 9,
}
