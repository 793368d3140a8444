namespace Game;

/// <summary>A card suit as the offset of its 13 cards; <see cref="Other"/> marks a face that shows no card picture.</summary>
public enum CardType
{
    Spades = 0,
    Hearts = 13,
    Clubs = 26,
    Diamonds = 39,
    Other = 999,
}
