namespace Game;

/// <summary>The kind of a fish, a card, a ship and a fishing run. Saved as numbers: never renumber.</summary>
public enum Suits
{
    Diamonds = 0,
    Clubs = 1,
    Hearts = 2,
    Spades = 3,
    /// <summary>The devourer (boss eye) run; not a suit of the card deck.</summary>
    Eye = 13,
}
