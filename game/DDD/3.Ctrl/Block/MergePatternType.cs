namespace Game;

/// <summary>The shape of a merge group. <see cref="LShape"/> is never produced: L groups come out as Cross or TShape.</summary>
public enum MergePatternType
{
    Horizontal = 0,
    Vertical = 1,
    Cross = 2,
    TShape = 3,
    LShape = 4,
}
