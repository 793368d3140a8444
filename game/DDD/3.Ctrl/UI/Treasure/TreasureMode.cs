namespace Game;

/// <summary>What a treasure list shows: every treasure of the tables, or the world's bag.</summary>
public enum TreasureMode
{
    HandBook = 0,
    Had = 1,
}
