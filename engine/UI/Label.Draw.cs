/*
 * Draws the label's laid-out text and finds the link under a point. Draw and both link lookups
 * call EnsureLayout first, because it refreshes the _parsed and _layout data they share with the
 * rest of the label. Each segment then leads to its line and its run by index, and LineOrigin
 * places the line for drawing and hit testing alike, so link boxes follow the alignment of the
 * text.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI.Drawing;
using Engine.UI.Text;

namespace Engine.UI;

public partial class Label
{
    // Left and top of a line in local space (y up): x from the rectangle's left, y of the line's top edge.
    private Vector2 LineOrigin(in TextLine line, Rect rect)
    {
        // Alignment is read as row * 3 + column: 5 gives column 2 and row 1, so right-aligned and
        // vertically centred.
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float x = col switch { 0 => rect.XMin, 1 => rect.XMin + (rect.Width - line.Width) * 0.5f, _ => rect.XMax - line.Width };
        float block = _layout.Height;
        float top = row switch { 0 => rect.YMax, 1 => rect.YMax - (rect.Height - block) * 0.5f, _ => rect.YMin + block };
        return new Vector2(x, top - line.Top);
    }

    protected internal override void Draw(UiDrawContext ctx, float alpha)
    {
        EnsureLayout();
        if (_layout.Segments.Count == 0) return;
        var rt = RectTransform;
        var rect = rt.Rect;
        float s = ctx.PixelScale(rt);
        float a = Color.A * alpha;
        if (a <= 0.001f) return;
        var segs = _layout.Segments;
        var lines = _layout.Lines;
        var runs = _parsed.Runs;
        bool shadow = ShadowColor.A > 0;
        for (int i = 0; i < segs.Count; i++)
        {
            var seg = segs[i];
            var line = lines[seg.Line];
            var origin = LineOrigin(line, rect);
            float maxSize = line.Height / _lineSpacing;
            // Half the extra line spacing goes above the text, and smaller runs drop until their
            // bottoms meet the largest size. With height 38.4 and spacing 1.2, maxSize is 32: size
            // 32 starts 3.2 below the line top, size 20 starts 15.2 below, and both end at 35.2.
            float glyphTop = origin.Y - (line.Height - maxSize) * 0.5f - (maxSize - seg.FontSize);
            var pos = ctx.ToTarget(rt.TransformPoint(new Vector3(origin.X + seg.X, glyphTop, 0)));
            if (ctx.PixelPerfect) pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
            var run = runs[seg.Run];
            // A coloured run replaces the label's colour but still fades with its opacity.
            var c = run.Colored ? run.Color.WithAlpha(run.Color.A * Color.A * alpha) : Color.WithAlpha(Color.A * alpha);
            float size = seg.FontSize * s;
            bool outline = OutlineColor.A > 0;
            if (!outline && !shadow && !run.Bold)
            {
                ctx.Renderer.DrawText(seg.Text, pos, size, c);
                continue;
            }
            // Proportional to the glyph size, but at least 1 so it stays visible on small text.
            float o = MathF.Max(1, size * 0.06f);
            var layers = new TextLayers(
                outline ? OutlineColor.WithAlpha(OutlineColor.A * c.A) : Color.Clear, o, false,
                shadow ? ShadowColor.WithAlpha(ShadowColor.A * c.A) : Color.Clear, o,
                run.Bold ? MathF.Max(1, size * 0.04f) : 0);
            ctx.Renderer.DrawTextLayered(seg.Text, pos, size, c, layers);
        }
    }

    /// <summary>The id of the link under a screen point (pixels, origin bottom left; through the camera on a world-space canvas), or null.</summary>
    public string? GetLinkAt(Vector2 screenPoint)
    {
        EnsureLayout();
        if (_parsed.Links.Count == 0) return null;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, null, out var local);
        return GetLinkAtLocal(local);
    }

    /// <summary>The id of the link under a local point of the label's rectangle, or null.</summary>
    public string? GetLinkAtLocal(Vector2 local)
    {
        EnsureLayout();
        var rect = RectTransform.Rect;
        var segs = _layout.Segments;
        for (int i = 0; i < segs.Count; i++)
        {
            var seg = segs[i];
            // A negative index marks a run outside any link.
            int link = _parsed.Runs[seg.Run].Link;
            if (link < 0) continue;
            var line = _layout.Lines[seg.Line];
            var o = LineOrigin(line, rect);
            // The box takes the full line height, even for a smaller font.
            float x0 = o.X + seg.X, x1 = x0 + seg.Width, y1 = o.Y, y0 = o.Y - line.Height;
            if (local.X >= x0 && local.X <= x1 && local.Y >= y0 && local.Y <= y1) return _parsed.Links[link];
        }
        return null;
    }
}
