namespace Engine.Input;

/// <summary>
/// Static access to this frame's input for game code, and the "pointer is over UI" hook the UI toolkit sets.
/// </summary>
public static class GameInput
{
    private static readonly InputSnapshot Empty = new();

    static GameInput() => Statics.Register(Reset);

    /// <summary>This frame's snapshot (an empty one before any input system ran).</summary>
    public static InputSnapshot Current { get; internal set; } = Empty;

    /// <summary>The UI toolkit's answer to "is this point over the UI"; null means never.</summary>
    public static IPointerOverUi? PointerOverUi { get; set; }

    /// <summary>Whether the pointer is over the UI this frame.</summary>
    public static bool IsPointerOverUi() => PointerOverUi?.IsPointerOverUi(Current.PointerPosition) ?? false;

    /// <summary>Whether the touch with <paramref name="fingerId"/> is over the UI this frame (false when there is no such touch).</summary>
    public static bool IsPointerOverUi(int fingerId)
    {
        var hook = PointerOverUi;
        if (hook == null) return false;
        var snap = Current;
        for (int i = 0; i < snap.TouchCount; i++)
        {
            var t = snap.GetTouch(i);
            if (t.FingerId == fingerId) return hook.IsPointerOverUi(t.Position);
        }
        return false;
    }

    /// <summary>Forgets the snapshot and the hook (for tests).</summary>
    public static void Reset()
    {
        Current = Empty;
        PointerOverUi = null;
    }
}
