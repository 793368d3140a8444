using System.Numerics;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// Takes the input snapshot at the start of every frame (<see cref="FramePhase.Input"/>) from an
/// <see cref="IInputSource"/> and publishes it as <see cref="GameInput.Current"/>. Allocates nothing per frame
/// except the typed text when there is some.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly RawInput _raw = new();
    private readonly List<(int Id, Vector2 Position)> _contacts = new();
    private readonly List<(int Id, Vector2 Position)> _previous = new();
    private readonly bool[] _wasHeld = new bool[RawInput.ButtonCount];
    private bool _started;

    /// <summary>A system reading <paramref name="source"/>; add it to the loop with <see cref="GameLoop.Add"/> or use <see cref="Install"/>.</summary>
    public InputSystem(IInputSource source) => Source = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>The device back end read each frame.</summary>
    public IInputSource Source { get; set; }

    /// <summary>The snapshot this system fills (the same object every frame).</summary>
    public InputSnapshot Snapshot { get; } = new();

    /// <summary>Creates the system over <paramref name="source"/> and registers it in the loop's input phase.</summary>
    public static InputSystem Install(GameLoop loop, IInputSource source)
    {
        var system = new InputSystem(source);
        loop.Add(FramePhase.Input, system);
        return system;
    }

    /// <summary>Reads the source and rebuilds the snapshot; runs first in the frame.</summary>
    public void RunFrame(IClock clock)
    {
        var lastPointer = _raw.PointerPosition;
        _raw.ClearFrame();
        Source.Read(_raw);
        var s = Snapshot;
        s.Frame = clock.FrameCount;

        for (int b = 0; b < RawInput.ButtonCount; b++)
        {
            bool held = _raw.ButtonsHeld[b];
            s.Down[b] = _raw.ButtonsPressed[b] || (held && !_wasHeld[b]);
            s.Up[b] = _raw.ButtonsReleased[b] || (!held && _wasHeld[b]);
            s.Held[b] = held;
            _wasHeld[b] = held;
        }

        s.PointerDelta = _started ? _raw.PointerPosition - lastPointer : Vector2.Zero;
        _started = true;
        s.PointerPosition = _raw.PointerPosition;
        s.MouseWheel = _raw.Wheel;
        s.TypedText = _raw.Text.Length == 0 ? "" : _raw.Text.ToString();
        s.KeyList.Clear();
        for (int i = 0; i < _raw.KeysPressed.Count; i++) s.KeyList.Add(_raw.KeysPressed[i]);

        BuildTouches(s);
        GameInput.Current = s;
    }

    // A contact is a touch-screen point, or the left button (held, or pressed and released within the frame).
    // Phases come from comparing this frame's contacts with the previous frame's by id.
    private void BuildTouches(InputSnapshot s)
    {
        _contacts.Clear();
        if (_raw.Touches.Count > 0)
            for (int i = 0; i < _raw.Touches.Count; i++) _contacts.Add(_raw.Touches[i]);
        else if (_raw.ButtonsHeld[0] || _raw.ButtonsPressed[0])
            _contacts.Add((0, _raw.PointerPosition));

        s.TouchList.Clear();
        for (int i = 0; i < _contacts.Count; i++)
        {
            var (id, pos) = _contacts[i];
            int p = IndexOf(_previous, id);
            if (p < 0) { s.TouchList.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began)); continue; }
            var delta = pos - _previous[p].Position;
            s.TouchList.Add(new Touch(id, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        for (int i = 0; i < _previous.Count; i++)
        {
            var (id, pos) = _previous[i];
            if (IndexOf(_contacts, id) >= 0) continue;
            // The mouse's touch ends where the button went up.
            var end = _raw.Touches.Count == 0 && id == 0 ? _raw.PointerPosition : pos;
            var phase = _raw.CanceledTouches.Contains(id) ? TouchPhase.Canceled : TouchPhase.Ended;
            s.TouchList.Add(new Touch(id, end, end - pos, phase));
        }

        _previous.Clear();
        for (int i = 0; i < _contacts.Count; i++) _previous.Add(_contacts[i]);
    }

    private static int IndexOf(List<(int Id, Vector2 Position)> list, int id)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].Id == id) return i;
        return -1;
    }
}
