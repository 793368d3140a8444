using System.Numerics;
using Engine.Rendering;

namespace Engine.Art;

/// <summary>Shared helpers of the art families: colour maths and the finishing touches (hashing is <see cref="MathUtil.StableHash"/>).</summary>
public static class ArtUtil
{
    /// <summary>Hue (0..1), saturation, value to a colour.</summary>
    public static Color Hsv(float h, float s, float v, float a = 1f)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p, a), 1 => new Color(q, v, p, a), 2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a), 4 => new Color(t, p, v, a), _ => new Color(v, p, q, a),
        };
    }

    public static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White.WithAlpha(c.A), k);
    public static Color Darker(Color c, float k) => Color.Lerp(c, Color.Black.WithAlpha(c.A), k);

    /// <summary>The usual finish of an icon: soft drop shadow, gradient body, dark rim, top gloss.</summary>
    public static void Glossy(PixelCanvas c, Shape shape, Color baseColor, float rim = 3f, float top = 0, float bottom = 0)
    {
        if (bottom <= top) { top = 0; bottom = c.Height; }
        c.Shadow(shape, 0, c.Height * 0.03f, c.Height * 0.06f, new Color(0, 0, 0, 0.35f));
        // The rim is the shape grown outwards, filled first: unions of shapes have no exact inner distance, so
        // a centred stroke would show their seams.
        c.Fill(Sdf.Offset(shape, rim), Darker(baseColor, 0.45f));
        c.Fill(shape, Brush.Vertical(Lighter(baseColor, 0.25f), Darker(baseColor, 0.2f), top, bottom));
        float mid = top + (bottom - top) * 0.42f;
        var gloss = Sdf.Intersect(Sdf.Offset(shape, -rim * 1.5f), Sdf.Above(mid));
        c.Fill(gloss, Brush.Vertical(new Color(1, 1, 1, 0.45f), new Color(1, 1, 1, 0.05f), top, mid), 1.5f);
    }

    /// <summary>A small four-point sparkle.</summary>
    public static void Sparkle(PixelCanvas c, float x, float y, float r, float alpha = 0.9f) =>
        c.Fill(Sdf.Star(x, y, r, r * 0.28f, 4), new Color(1, 1, 1, alpha));

    public static Sprite ToSprite(PixelCanvas c, string name, Vector2? pivot = null) =>
        new(c.ToTexture(name), pivot: pivot, name: name);

    /// <summary>The number after the last '_' (or the whole text), or <paramref name="fallback"/>.</summary>
    public static int TrailingNumber(string text, int fallback)
    {
        int i = text.LastIndexOf('_');
        var tail = i >= 0 ? text.AsSpan(i + 1) : text.AsSpan();
        return int.TryParse(tail, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : fallback;
    }
}
