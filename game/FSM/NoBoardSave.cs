namespace Game;

/// <summary>Stands in for the board's save until the board is part of the scene: no board text to keep.</summary>
public class NoBoardSave : IBlockGridSave
{
    public string? SaveCurrentGame() => null;
}
