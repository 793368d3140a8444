/*
 * Translates poker hand rankings into the Chinese names shown to the player.
 */
namespace Game;

/// <summary>Display names of game values.</summary>
public static partial class NameHelper
{
    /// <summary>
    /// A value without an arm throws instead of yielding a blank or fallback name, so a new ranking
    /// needs its own arm before it can be displayed.
    /// </summary>
    public static string GetPokerHandRankingsName(PokerHandRankings phr) => phr switch
    {
        PokerHandRankings.HighCard => "单张",
        PokerHandRankings.OnePair => "一对",
        PokerHandRankings.TwoPair => "两对",
        PokerHandRankings.ThreeOfAKind => "三条",
        PokerHandRankings.Straight => "顺子",
        PokerHandRankings.Flush => "同花",
        PokerHandRankings.FullHouse => "葫芦",
        PokerHandRankings.FourOfAKind => "四条",
        PokerHandRankings.StraightFlush => "同花顺",
        PokerHandRankings.RoyalFlush => "皇家同花顺",
        _ => throw new ArgumentOutOfRangeException(nameof(phr), phr, null),
    };
}
