namespace Game;

/// <summary>What the save routine needs of the board manager: the running board's save string.</summary>
public interface IBlockGridSave
{
    /// <summary>The board's save string; null when no board is running.</summary>
    string? SaveCurrentGame();
}
