using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The input of one frame, taken first in the frame and unchanged until the next: mouse buttons (down this
/// frame, held, up this frame), pointer position, touches with phases (the mouse's left button is touch 0
/// when no touch screen reports), keys that went down, typed text and the wheel.
/// </summary>
public sealed class InputSnapshot
{
    internal readonly bool[] Down = new bool[RawInput.ButtonCount];
    internal readonly bool[] Held = new bool[RawInput.ButtonCount];
    internal readonly bool[] Up = new bool[RawInput.ButtonCount];
    internal readonly List<Touch> TouchList = new();
    internal readonly List<KeyCode> KeyList = new();

    /// <summary>The frame this snapshot was taken in (the clock's frame count); -1 before the first.</summary>
    public int Frame { get; internal set; } = -1;

    /// <summary>The pointer in screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 PointerDelta { get; internal set; }

    /// <summary>Wheel movement of this frame.</summary>
    public float MouseWheel { get; internal set; }

    /// <summary>Characters typed this frame ("" when none).</summary>
    public string TypedText { get; internal set; } = "";

    /// <summary>Whether the button (0 left, 1 right, 2 middle) went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => (uint)button < (uint)Down.Length && Down[button];

    /// <summary>Whether the button is held down.</summary>
    public bool GetMouseButton(int button) => (uint)button < (uint)Held.Length && Held[button];

    /// <summary>Whether the button went up this frame.</summary>
    public bool GetMouseButtonUp(int button) => (uint)button < (uint)Up.Length && Up[button];

    /// <summary>Touches of this frame, including those that ended in it.</summary>
    public int TouchCount => TouchList.Count;

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1).</summary>
    public Touch GetTouch(int index) => TouchList[index];

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(KeyCode key)
    {
        for (int i = 0; i < KeyList.Count; i++) if (KeyList[i] == key) return true;
        return false;
    }

    /// <summary>Keys that went down this frame, in order.</summary>
    public IReadOnlyList<KeyCode> KeysDown => KeyList;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public bool AnyKeyDown => KeyList.Count > 0 || Down[0] || Down[1] || Down[2];
}
