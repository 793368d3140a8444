using Engine.Scene;

namespace Engine.Rendering;

/// <summary>
/// Draws the world through <see cref="Camera.Main"/>: clears to its background, then every enabled, visible
/// renderer of <see cref="World"/> on a layer the camera draws, sorted by sorting layer, sorting order,
/// farther z first and order of enabling. Allocation-free once its buffer has grown.
/// </summary>
public sealed class WorldDrawPass : IDrawPass
{
    private Renderer[] _sorted = new Renderer[64];
    private int _count;

    public WorldDrawPass(World world) => World = world;

    /// <summary>
    /// A pass through <paramref name="camera"/> instead of the main camera: placed after the UI pass, with a
    /// camera that does not clear and draws only an effects layer, it puts world effects over the interface.
    /// </summary>
    public WorldDrawPass(World world, Camera camera)
    {
        World = world;
        Camera = camera;
    }

    public World World { get; }

    /// <summary>The camera this pass draws through; null uses <see cref="Camera.Main"/>.</summary>
    public Camera? Camera { get; }

    /// <summary>Background used when there is no main camera.</summary>
    public Color FallbackBackground { get; set; } = Color.Black;

    public void Draw(IRenderer renderer)
    {
        var camera = Camera ?? Camera.Main;
        if (Camera != null && !Camera.IsActiveAndEnabled) return;
        if (camera == null || camera.SceneObject.World != World)
        {
            renderer.Clear(FallbackBackground);
            return;
        }
        if (camera.ClearsBackground) renderer.Clear(camera.BackgroundColor);
        Collect(camera);
        for (int i = 0; i < _count; i++)
        {
            _sorted[i].Draw(renderer, camera);
            _sorted[i] = null!;
        }
        _count = 0;
    }

    private void Collect(Camera camera)
    {
        _count = 0;
        int n = Renderer.EnabledCount;
        if (_sorted.Length < n) _sorted = new Renderer[Math.Max(n, _sorted.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var r = Renderer.GetEnabled(i);
            if (!r.Visible || r.Grouped || r.SceneObject.World != World || !camera.DrawsLayer(r.SceneObject.Layer)) continue;
            _sorted[_count++] = r;
        }
        // The order is total (enable order breaks every tie), so an unstable sort gives one answer.
        Array.Sort(_sorted, 0, _count, Order);
    }

    private static readonly DrawOrder Order = new();

    private sealed class DrawOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b) => WorldDrawPass.Compare(a!, b!);
    }

    /// <summary>The drawing order of two renderers: sorting layer, sorting order, farther z first, order of enabling.</summary>
    internal static int Compare(Renderer a, Renderer b)
    {
        int c = SortingLayers.IndexOf(a.SortingLayerName).CompareTo(SortingLayers.IndexOf(b.SortingLayerName));
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        if (c != 0) return c;
        return a.EnableSerial.CompareTo(b.EnableSerial);
    }
}
