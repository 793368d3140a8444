namespace Game;

/// <summary>The key a treasure list orders its treasures by.</summary>
public enum TreasureSortField
{
    Level = 0,
    Price = 1,
    Name = 2,
    ItemId = 3,
}
