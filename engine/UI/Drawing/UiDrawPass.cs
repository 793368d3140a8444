using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Text;

namespace Engine.UI.Drawing;

/// <summary>
/// Draws every canvas after the world: canvases by sorting order and hierarchy order, and inside a canvas
/// each object's graphics before its children (parents below children), clipped by masks and faded by
/// canvas groups.
/// </summary>
public sealed class UiDrawPass : IDrawPass
{
    private readonly List<Canvas> _canvases = new();
    private readonly UiDrawContext _ctx = new();

    public void Draw(IRenderer renderer)
    {
        if (!TextMetrics.IsSet) TextMetrics.Measurer = new RendererTextMeasurer(renderer);
        CanvasOrder.Collect(_canvases);
        _ctx.Renderer = renderer;
        _ctx.TargetHeight = renderer.Height;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            _ctx.Canvas = c;
            _ctx.PixelPerfect = c.PixelPerfect && c.RenderMode != RenderMode.WorldSpace;
            DrawNode(c.Transform, 1f);
        }
    }

    private void DrawNode(Transform t, float alpha)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        var comps = o.Components;
        RectMask2D? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp is CanvasGroup g && g.IsActiveAndEnabled) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            else if (comp is RectMask2D m && m.IsActiveAndEnabled) mask = m;
        }
        if (alpha <= 0.001f) return;
        bool hideGraphic = mask is Mask { ShowMaskGraphic: false };
        if (!hideGraphic)
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic gr && gr.IsActiveAndEnabled) gr.Draw(_ctx, alpha);
        var children = t.Children;
        if (children.Count == 0) return;
        if (mask != null && t is RectTransform rt) _ctx.Renderer.PushClip(_ctx.TargetRect(rt));
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], alpha);
        if (mask != null && t is RectTransform) _ctx.Renderer.PopClip();
    }
}
