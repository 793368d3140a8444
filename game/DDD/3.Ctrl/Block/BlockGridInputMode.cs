namespace Game;

/// <summary>How the board reads the pointer; kept in the board save string.</summary>
public enum BlockGridInputMode
{
    Drag = 0,
    Click = 1,
    None = 2,
}
