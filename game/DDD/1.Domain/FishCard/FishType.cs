namespace Game;

/// <summary>The strength of a fish; written by name in keys.</summary>
public enum FishType
{
    Soldier = 0,
    Elite = 1,
    Boss = 2,
}
