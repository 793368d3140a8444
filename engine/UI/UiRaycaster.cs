using System.Numerics;
using Engine.Scene;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// Finds the topmost graphic under a screen point on the canvases (world-space ones through their camera): graphics with
/// <see cref="Graphic.RaycastTarget"/> on, inside every mask above them, below canvas groups that block
/// raycasts, and accepted by their raycast filters. The last drawn wins.
/// </summary>
public sealed class UiRaycaster
{
    private readonly List<Canvas> _canvases = new();
    private Graphic? _best;
    private Vector2 _point;
    private Vector3 _world;

    /// <summary>The topmost graphic under <paramref name="screenPoint"/> (pixels, origin bottom left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        CanvasOrder.Collect(_canvases);
        _best = null;
        _point = screenPoint;
        // Later canvases draw on top, and inside a canvas the last hit in drawing order is the top one: the
        // first canvas from the top that has a hit holds the answer, and the canvases below are not walked.
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            if (!CanvasPoint(c, screenPoint, out _world)) continue;
            Visit(c.Transform);
            if (_best != null) break;
        }
        return _best;
    }

    private void Visit(Transform t)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        bool clips = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp is CanvasGroup g && g.IsActiveAndEnabled && !g.BlocksRaycasts) return;
            if (comp is RectMask2D m && m.IsActiveAndEnabled) clips = true;
        }
        Vector2 local = default;
        bool haveLocal = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.RaycastTarget || !gr.IsActiveAndEnabled) continue;
            if (!haveLocal) { local = LocalPoint(t); haveLocal = true; }
            if (!gr.HitTest(local) || !FiltersAccept(comps)) continue;
            _best = gr;
        }
        if (clips && t is RectTransform rt)
        {
            if (!haveLocal) local = LocalPoint(t);
            if (!rt.Rect.ContainsWithEdges(local)) return;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    // Screen-space canvases live in window pixels; a world-space canvas is met where the camera's ray through
    // the point crosses the canvas plane. A canvas with its own screen mapping cannot be inverted and is not hit.
    private static bool CanvasPoint(Canvas c, Vector2 screen, out Vector3 world)
    {
        world = new Vector3(screen, 0);
        if (c.RenderMode != RenderMode.WorldSpace) return true;
        if (c.WorldToScreen != null || (c.WorldCamera ?? Engine.Rendering.Camera.Main) is not { } cam) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        world = new Vector3(w.X, w.Y, c.Transform.Position.Z);
        return true;
    }

    private Vector2 LocalPoint(Transform t) => t.InverseTransformPoint(_world).XY();

    private bool FiltersAccept(IReadOnlyList<Component> comps)
    {
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IRaycastFilter f && comps[i].IsActiveAndEnabled && !f.IsRaycastLocationValid(_point, null)) return false;
        return true;
    }
}
