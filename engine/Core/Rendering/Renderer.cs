using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Base of everything the world pass draws. Enabled renderers register themselves; the pass draws them by
/// sorting layer, then <see cref="SortingOrder"/>, then farther z first, then in order of enabling.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Registered = new();
    internal long EnableSerial;
    private int _slot = -1;
    private static long _serial;

    static Renderer() => Statics.Register(ResetRegistry);

    /// <summary>Name of the sorting layer (see <see cref="SortingLayers"/>); "Default" unless set.</summary>
    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>Order inside the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it is drawn at all (separate from the component being enabled).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Drawn by the <see cref="GroupRenderer"/> above it, as part of its picture, instead of on its own.</summary>
    public bool Grouped { get; set; }

    /// <summary>The world-space rectangle it covers.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Draws through <paramref name="renderer"/> as seen by <paramref name="camera"/>; runs in the draw pass.</summary>
    public abstract void Draw(IRenderer renderer, Camera camera);

    /// <summary>Number of enabled renderers.</summary>
    public static int EnabledCount => Registered.Count;

    /// <summary>Enabled renderer <paramref name="index"/>; the order is arbitrary (drawing sorts by enable order).</summary>
    public static Renderer GetEnabled(int index) => Registered[index];

    protected internal override void OnEnable()
    {
        if (_slot >= 0) return;
        EnableSerial = ++_serial;
        _slot = Registered.Count;
        Registered.Add(this);
    }

    protected internal override void OnDisable() => Unregister();
    protected internal override void OnDestroy() => Unregister();

    // Swap-remove keeps enabling and disabling O(1) for pooled objects.
    private void Unregister()
    {
        if (_slot < 0) return;
        var last = Registered[^1];
        Registered[_slot] = last;
        last._slot = _slot;
        Registered.RemoveAt(Registered.Count - 1);
        _slot = -1;
    }

    /// <summary>Forgets every renderer (for tests).</summary>
    public static void ResetRegistry()
    {
        foreach (var r in Registered) r._slot = -1;
        Registered.Clear();
        _serial = 0;
    }
}
