namespace Game;

/// <summary>The ship's look on the sea map: flying while it has flight steps, landed otherwise.</summary>
public enum FlyState
{
    None = 0,
    Fly = 1,
    Land = 2,
}
