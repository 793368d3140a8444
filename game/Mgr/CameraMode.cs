namespace Game;

/// <summary>Which camera shows the game: the sea map's, or the fishing field's (run editor and run).</summary>
public enum CameraMode
{
    SeaMap = 0,
    EditorAndWar = 1,
}
