namespace Engine.Input;

/// <summary>A device back end: the window's mouse, keyboard and touch screen, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="raw"/> with this frame's device state; runs once per frame, first in the frame.</summary>
    void Read(RawInput raw);
}
