using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// What an <see cref="IInputSource"/> reports for one frame. Positions are screen pixels with the origin at
/// the bottom left (the cameras' convention; a window source flips its y). The system clears the per-frame
/// parts before each read; the pointer position stays until the source moves it.
/// </summary>
public sealed class RawInput
{
    /// <summary>Mouse buttons tracked: 0 left, 1 right, 2 middle.</summary>
    public const int ButtonCount = 3;

    /// <summary>The pointer (mouse) position.</summary>
    public Vector2 PointerPosition;

    /// <summary>Buttons held down when the frame was read.</summary>
    public readonly bool[] ButtonsHeld = new bool[ButtonCount];

    /// <summary>Buttons that went down during the frame (also when released again before the read).</summary>
    public readonly bool[] ButtonsPressed = new bool[ButtonCount];

    /// <summary>Buttons that went up during the frame.</summary>
    public readonly bool[] ButtonsReleased = new bool[ButtonCount];

    /// <summary>Wheel movement of the frame (positive away from the player).</summary>
    public float Wheel;

    /// <summary>
    /// Touch-screen contacts held at the read (id and position). Leave it empty where the back end's touches only
    /// mirror the mouse: the system already makes the left button touch 0.
    /// </summary>
    public readonly List<(int Id, Vector2 Position)> Touches = new();

    /// <summary>Keys that went down during the frame, in order.</summary>
    public readonly List<KeyCode> KeysPressed = new();

    /// <summary>Characters typed during the frame.</summary>
    public readonly StringBuilder Text = new();

    /// <summary>Ids of touches the device dropped this frame without a lift (they end as cancelled).</summary>
    public readonly List<int> CanceledTouches = new();

    internal void ClearFrame()
    {
        Array.Clear(ButtonsHeld);
        Array.Clear(ButtonsPressed);
        Array.Clear(ButtonsReleased);
        Wheel = 0;
        Touches.Clear();
        CanceledTouches.Clear();
        KeysPressed.Clear();
        Text.Clear();
    }
}
