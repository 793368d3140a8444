namespace Game;

/// <summary>The two kinds of voyage. The HardCore world always has the slot id <see cref="GameSlotDomain.HardCoreSlotId"/>.</summary>
public enum GameMode
{
    Normal = 0,
    HardCore = 1,
}
