using System.Numerics;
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
    private readonly List<Rect> _clips = new();
    private readonly UiDrawContext _ctx = new();

    public void Draw(IRenderer renderer)
    {
        if (!TextMetrics.IsSet) TextMetrics.Measurer = new RendererTextMeasurer(renderer);
        if (TextMetrics.Measurer is RendererTextMeasurer m && m.Recheck()) TextMetrics.Invalidate();
        CanvasOrder.Collect(_canvases);
        _ctx.Renderer = renderer;
        _ctx.TargetHeight = renderer.Height;
        _clips.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            _ctx.Canvas = c;
            _ctx.PixelPerfect = c.PixelPerfect && c.RenderMode != RenderMode.WorldSpace;
            DrawNode(c.Transform, 1f, 0);
        }
    }

    // The panels of a screen (the nodes this deep below a canvas) are drawn as groups: a still one can be kept as a
    // picture by the renderer and drawn as one, while what moves around it is drawn anew.
    private const int GroupDepth = 2;

    private void DrawNode(Transform t, float alpha, int depth)
    {
        if (depth == GroupDepth && t.SceneObject.ActiveInHierarchy)
        {
            _ctx.Renderer.BeginGroup(Vector2.Zero);
            DrawSubtree(t, alpha, depth);
            _ctx.Renderer.EndGroup();
        }
        else DrawSubtree(t, alpha, depth);
    }

    private void DrawSubtree(Transform t, float alpha, int depth)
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
                if (comps[i] is Graphic gr && gr.IsActiveAndEnabled && !Culled(gr)) gr.Draw(_ctx, alpha);
        var children = t.Children;
        if (children.Count == 0) return;
        bool clip = mask != null && t is RectTransform;
        if (clip)
        {
            var r = _ctx.TargetRect((RectTransform)t);
            _clips.Add(_clips.Count > 0 ? _clips[^1].Intersect(r) : r);
            _ctx.Renderer.PushClip(r);
        }
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], alpha, depth + 1);
        if (clip)
        {
            _ctx.Renderer.PopClip();
            _clips.RemoveAt(_clips.Count - 1);
        }
    }

    // Graphics wholly outside the clip of the masks above them (rows scrolled out of a list) are skipped.
    private bool Culled(Graphic g)
    {
        if (_clips.Count == 0 || g.Transform is not RectTransform rt) return false;
        var clip = _clips[^1];
        var r = _ctx.TargetRect(rt);
        return r.XMax < clip.XMin || r.XMin > clip.XMax || r.YMax < clip.YMin || r.YMin > clip.YMax;
    }
}
