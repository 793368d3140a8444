namespace Game;

/// <summary>What follows a refill or a swap: merging groups into their centre, or removing them.</summary>
public enum GridMode
{
    MergeMode = 0,
    RemoveMode = 1,
}
