namespace Game;

/// <summary>A pointer handler of the sea map's input chain; lower priorities are asked first.</summary>
public interface IInputHandler
{
    int Priority { get; }

    /// <summary>True when this frame's input was consumed; the later handlers are then not asked.</summary>
    bool HandleInput();
}
