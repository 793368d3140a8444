namespace Game;

/// <summary>The phases of the merge board.</summary>
public enum BlockGridStatus
{
    Zero = 0,
    Idle = 1,
    Merge = 2,
    Removing = 3,
    Move = 4,
    Complement = 5,
    Generate = 6,
    GameOver = 7,
}
