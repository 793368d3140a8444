using System.Numerics;
using System.Text;

namespace Engine.Input;

/// <summary>
/// An input source for tests: calls made between two frames are what the next frame reads. Held buttons,
/// the pointer and touches stay until changed; key presses, text and the wheel last one frame.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly bool[] _held = new bool[RawInput.ButtonCount];
    private readonly bool[] _pressed = new bool[RawInput.ButtonCount];
    private readonly bool[] _released = new bool[RawInput.ButtonCount];
    private readonly List<(int Id, Vector2 Position)> _touches = new();
    private readonly List<int> _canceled = new();
    private readonly List<KeyCode> _keys = new();
    private readonly StringBuilder _text = new();
    private Vector2 _pointer;
    private float _wheel;

    /// <summary>Moves the pointer (screen pixels, origin bottom left).</summary>
    public ScriptedInputSource MoveTo(Vector2 position) { _pointer = position; return this; }

    /// <summary>Puts a mouse button down (0 left, 1 right, 2 middle).</summary>
    public ScriptedInputSource Press(int button = 0) { _held[button] = true; _pressed[button] = true; return this; }

    /// <summary>Lets a mouse button go.</summary>
    public ScriptedInputSource Release(int button = 0) { _held[button] = false; _released[button] = true; return this; }

    /// <summary>Moves to <paramref name="position"/>, presses and releases the left button within the next frame.</summary>
    public ScriptedInputSource Click(Vector2 position) => MoveTo(position).Press().Release();

    /// <summary>A key goes down in the next frame.</summary>
    public ScriptedInputSource KeyDown(KeyCode key) { _keys.Add(key); return this; }

    /// <summary>Text typed in the next frame.</summary>
    public ScriptedInputSource Type(string text) { _text.Append(text); return this; }

    /// <summary>Wheel movement in the next frame.</summary>
    public ScriptedInputSource Scroll(float amount) { _wheel += amount; return this; }

    /// <summary>Puts a touch-screen finger down, or moves it when it is down.</summary>
    public ScriptedInputSource TouchAt(int id, Vector2 position)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].Id == id) { _touches[i] = (id, position); return this; }
        _touches.Add((id, position));
        return this;
    }

    /// <summary>Lifts a touch-screen finger.</summary>
    public ScriptedInputSource Lift(int id)
    {
        for (int i = 0; i < _touches.Count; i++)
            if (_touches[i].Id == id) { _touches.RemoveAt(i); break; }
        return this;
    }

    /// <summary>Drops a touch without a lift: it reports the cancelled phase next frame.</summary>
    public ScriptedInputSource Cancel(int id)
    {
        Lift(id);
        _canceled.Add(id);
        return this;
    }

    public void Read(RawInput raw)
    {
        raw.PointerPosition = _pointer;
        for (int b = 0; b < RawInput.ButtonCount; b++)
        {
            raw.ButtonsHeld[b] = _held[b];
            raw.ButtonsPressed[b] = _pressed[b];
            raw.ButtonsReleased[b] = _released[b];
        }
        raw.Touches.AddRange(_touches);
        raw.CanceledTouches.AddRange(_canceled);
        raw.KeysPressed.AddRange(_keys);
        raw.Text.Append(_text);
        raw.Wheel = _wheel;

        Array.Clear(_pressed);
        Array.Clear(_released);
        _canceled.Clear();
        _keys.Clear();
        _text.Clear();
        _wheel = 0;
    }
}
