namespace Game;

/// <summary>The shape of a removal group. <see cref="LShape"/> is never produced.</summary>
public enum RemovePatternType
{
    Horizontal = 0,
    Vertical = 1,
    Cross = 2,
    TShape = 3,
    LShape = 4,
}
