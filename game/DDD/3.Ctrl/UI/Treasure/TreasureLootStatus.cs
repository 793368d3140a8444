namespace Game;

/// <summary>Where a chest row of the run-end screen stands: shut, being searched, or opened.</summary>
public enum TreasureLootStatus
{
    Closed = 0,
    Opening = 1,
    Opened = 2,
}
