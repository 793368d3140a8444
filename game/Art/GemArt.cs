/*
 * Paints a cut gem as one outlined polygon with translucent facets over it. The colour comes from
 * the caller or, failing that, from the seed, and the facets are lighter and darker shades of it.
 * The level changes only the number of sparkles above the gem.
 */
using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>A faceted gem; the seed picks the colour, <paramref name="level"/> adds sparkles.</summary>
public static class GemArt
{
    private static readonly Color[] Colors =
    {
        Color.Hex("#FF4D6D"), Color.Hex("#3DA9FC"), Color.Hex("#2EC4B6"), Color.Hex("#B86BFF"), Color.Hex("#FFB020"),
    };

    public static Sprite Paint(string name, uint seed, int level = 1, Color? color = null)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        // A given colour wins over the seed. The seed is unsigned, so the remainder is always a
        // valid index.
        var col = color ?? Colors[seed % (uint)Colors.Length];
        float m = s / 2f, top = s * 0.2f, girdle = s * 0.4f, bottom = s * 0.88f, w = s * 0.38f, tw = s * 0.2f;
        var outline = Sdf.Polygon(new(m - tw, top), new(m + tw, top), new(m + w, girdle), new(m, bottom), new(m - w, girdle));
        c.Shadow(outline, 0, 5, 8, new Color(0, 0, 0, 0.35f));
        c.Fill(outline, Brush.Vertical(ArtUtil.Lighter(col, 0.35f), ArtUtil.Darker(col, 0.25f), top, bottom));
        // Facets: lighter crown, darker pavilion sides.
        c.Fill(Sdf.Polygon(new(m - tw, top), new(m + tw, top), new(m + tw * 0.6f, girdle), new(m - tw * 0.6f, girdle)), ArtUtil.Lighter(col, 0.45f).WithAlpha(0.8f));
        c.Fill(Sdf.Polygon(new(m - w, girdle), new(m - tw * 0.6f, girdle), new(m, bottom)), ArtUtil.Darker(col, 0.1f).WithAlpha(0.7f));
        // Darker than the left side, as if the light came from the left.
        c.Fill(Sdf.Polygon(new(m + w, girdle), new(m + tw * 0.6f, girdle), new(m, bottom)), ArtUtil.Darker(col, 0.35f).WithAlpha(0.7f));
        c.Fill(Sdf.Polygon(new(m - tw, top), new(m - tw * 0.6f, girdle), new(m - w, girdle)), ArtUtil.Lighter(col, 0.2f).WithAlpha(0.7f));
        c.Stroke(outline, 3f, ArtUtil.Darker(col, 0.55f));
        ArtUtil.Sparkle(c, m - tw * 0.4f, top + 8, 9f);
        // Level 1 adds nothing here, level 3 two sparkles, and level 5 or more four; the cap keeps
        // the row within the canvas.
        for (int i = 1; i < Math.Min(level, 5); i++) ArtUtil.Sparkle(c, s * (0.15f + 0.18f * i), s * 0.12f + (i % 2) * 10, 5f, 0.85f);
        return ArtUtil.ToSprite(c, name);
    }
}
