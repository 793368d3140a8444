namespace Game;

/// <summary>Stored records are always Normal; the world list marks the latest saved world LastPlayed in its own view.</summary>
public enum GameSlotStatus
{
    Normal = 0,
    LastPlayed = 1,
}
