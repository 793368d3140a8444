using System.Numerics;
using System.Text;
using Raylib_cs;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

// Where each recorded call may change pixels (window pixels, never too small), and what raylib draws it with,
// for putting calls with one texture together and leaving out those outside the window.
public sealed partial class RaylibRenderer
{
    // Raylib starts a new draw when the texture or the kind of primitive changes: shapes are triangles on the
    // default texture, text is quads on the font's.
    private static readonly object ShapeKey = new(), TextKey = new();

    // Each text's extent at a font size of 1 (its glyph boxes as raylib places them), by string instance.
    private readonly Dictionary<string, Rect> _textExtents = new(ReferenceEqualityComparer.Instance);
    private int _textExtentsLoad = -1;

    private static object KeyOf(in FrameCommand c) => c.Op switch
    {
        FrameOp.Sprite or FrameOp.SpriteSliced => c.Texture!,
        FrameOp.Text => TextKey,
        FrameOp.LayeredText => LayeredKey,
        FrameOp.Picture => GroupKey,
        _ => ShapeKey,
    };

    private static bool IsBarrier(FrameOp op) => op is FrameOp.Clear or FrameOp.PushClip or FrameOp.PopClip;

    private Rect BoundsOf(in FrameCommand c)
    {
        switch (c.Op)
        {
            case FrameOp.Sprite:
            {
                var size = new Vector2(MathF.Abs(c.P1.X), MathF.Abs(c.P1.Y));
                if (c.F0 != 0)
                {
                    // Turned about its pivot: no corner is farther from it than the diagonal.
                    float d = size.Length() + 1;
                    return new Rect(c.P0.X - d, c.P0.Y - d, 2 * d, 2 * d);
                }
                var origin = new Vector2(c.P2.X * c.P1.X, (1 - c.P2.Y) * c.P1.Y);
                return Inflate(new Rect(c.P0.X - origin.X, c.P0.Y - origin.Y, c.P1.X, c.P1.Y), 1);
            }
            case FrameOp.SpriteSliced: return Inflate(c.Rect, 1);
            case FrameOp.LayeredText: return LayeredBounds(c);
            case FrameOp.Picture: return Inflate(new Rect(c.P0.X, c.P0.Y, c.Source.Width, c.Source.Height), 1);
            case FrameOp.Text:
            {
                var e = TextExtent(c.Text!);
                return new Rect(c.P0.X + e.X * c.F0 - 1, c.P0.Y + e.Y * c.F0 - 1, e.Width * c.F0 + 2, e.Height * c.F0 + 2);
            }
            // Smooth shapes fade out over a pixel beyond their edge; mitres at the corners of rectangles and circles
            // reach at most one and a half times that, at the sharp corners of other outlines four times.
            case FrameOp.FillRect or FrameOp.FillRoundedRect: return Inflate(c.Rect, 2);
            case FrameOp.StrokeRect: return Inflate(c.Rect, 2 + 1.5f * c.F0);
            case FrameOp.StrokeRoundedRect: return Inflate(c.Rect, 2 + 1.5f * (c.F1 + 1));
            case FrameOp.FillCircle: return Around(c.P0, c.F0 + 2);
            case FrameOp.StrokeCircle: return Around(c.P0, c.F0 + 2 + 1.5f * (c.F1 + 1));
            case FrameOp.Line: return Inflate(Span(c.P0, c.P1), 2 + 1.5f * (c.F0 + 1));
            case FrameOp.Triangle: return Inflate(Span(Span(c.P0, c.P1), c.P2), 1);
            case FrameOp.Polyline: return Inflate(SpanOf(PointsOf(c)), 2 + 4 * (c.F0 + 1));
            case FrameOp.Polygon: return Inflate(SpanOf(PointsOf(c)), 4);
            default: return new Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        }
    }

    private unsafe Rect TextExtent(string text)
    {
        var font = Glyphs.DrawingFont;
        if (_textExtentsLoad != Glyphs.LoadCount || _textExtents.Count >= MaxCachedTexts)
        {
            _textExtents.Clear();
            _textExtentsLoad = Glyphs.LoadCount;
        }
        if (_textExtents.TryGetValue(text, out var known)) return known;
        var extent = Measure(text, font);
        _textExtents[text] = extent;
        return extent;
    }

    // The union of the glyph boxes raylib's DrawTextEx draws for text at size 1 (spacing 0); a text of several
    // lines is given the whole window, which keeps it in its place among the other calls.
    private static unsafe Rect Measure(string text, Font font)
    {
        if (text.Contains('\n') || font.BaseSize <= 0 || font.Glyphs == null) return new Rect(-1e6f, -1e6f, 2e6f, 2e6f);
        float scale = 1f / font.BaseSize, pad = font.GlyphPadding, x = 0;
        float minX = 0, minY = 0, maxX = 0, maxY = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            int i = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                minX = MathF.Min(minX, x + (glyph.OffsetX - pad) * scale);
                minY = MathF.Min(minY, (glyph.OffsetY - pad) * scale);
                maxX = MathF.Max(maxX, x + (glyph.OffsetX + rec.Width + pad) * scale);
                maxY = MathF.Max(maxY, (glyph.OffsetY + rec.Height + pad) * scale);
            }
            x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
        maxX = MathF.Max(maxX, x);
        return Rect.FromMinMax(new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Rect Around(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);

    private static Rect Span(Vector2 a, Vector2 b) => Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));

    private static Rect Span(Rect r, Vector2 p) => Rect.FromMinMax(Vector2.Min(r.Min, p), Vector2.Max(r.Max, p));

    private static Rect SpanOf(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return new Rect(0, 0, 0, 0);
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }
}
