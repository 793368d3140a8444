/*
 * Serves two kinds of names below the fish prefix: a suit's sheet of fish, one per level, and a
 * single boss eye. Paint recognises the name, reads the suit or level out of it and returns null
 * for anything else. PaintFish and PaintEye do the drawing and can be called directly too. Their
 * pictures depend only on the arguments, the level setting sizes, counts and extras. Both paint
 * from back to front, so moving a call changes what is covered.
 */
using Engine;
using Engine.Art;
using System.Numerics;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Fish sheets "T/FishType/Fish{suit}" holding one sprite per level named "Fish{suit}_{level}" (levels 1 to
/// <see cref="Levels"/>), and the boss eye "T/FishType/Eye/Eye_{level}". Higher levels get bigger fins,
/// more stripes and, from level 10, a crown.
/// </summary>
public sealed class FishArt : ArtFamily
{
    /// <summary>
    /// Sets both the length of a fish sheet and its highest level.
    /// </summary>
    public const int Levels = 13;

    public override IReadOnlyList<Sprite>? Paint(string name, string path)
    {
        if (name.StartsWith("Eye/Eye_", StringComparison.Ordinal))
        {
            int lv = ArtUtil.TrailingNumber(name, -1);
            // Eyes exist for levels 1 to 9 only. The -1 passed to TrailingNumber lies outside that
            // range.
            return lv is >= 1 and <= 9 ? new[] { PaintEye(lv, path) } : null;
        }
        // The name must be exactly five characters, so "Fish3" is a sheet while "Fish4" and
        // "Fish12" give null.
        if (name.Length == 5 && name.StartsWith("Fish", StringComparison.Ordinal) && name[4] is >= '0' and <= '3')
        {
            int suit = name[4] - '0';
            // Level 1 sits at index 0. Sprite names add the level to the sheet's name, as in
            // "Fish2_7", and PaintFish also takes its tint from that name.
            var sheet = new Sprite[Levels];
            // Each level paints itself when first drawn: most levels of a sheet are never shown.
            for (int lv = 1; lv <= Levels; lv++) sheet[lv - 1] = PaintFish(suit, lv, name + "_" + lv);
            return sheet;
        }
        return null;
    }

    public static Sprite PaintFish(int suit, int level, string name)
    {
        const int w = 192, h = 144;
        var c = new PixelCanvas(w, h);
        var rng = MathUtil.StableHash(name);
        var body = SuitArt.ColorOf(suit);
        // The hash gives each name its own small hue offset, from -0.03 to just under 0.03. The
        // same name yields the same fish, and renaming a sprite can change its colour.
        float hueShift = ((rng % 100) / 100f - 0.5f) * 0.06f;
        // Only 15 percent of the level's hue is mixed in, so the suit's colour still dominates.
        body = Color.Lerp(body, ArtUtil.Hsv(hueShift + level * 0.015f, 0.7f, 0.95f), 0.15f);
        // The body sits left of the middle to leave room for the tail on the right; the fish faces
        // left. Its half height grows from 0.264 of the canvas at level 1 to 0.312 at level 13.
        float cx = w * 0.45f, cy = h * 0.5f, rx = w * 0.3f, ry = h * (0.26f + 0.004f * level);

        var bodyShape = Sdf.Ellipse(cx, cy, rx, ry);
        var tail = Sdf.Polygon(new(cx + rx * 0.8f, cy), new(w * 0.96f, cy - ry * 0.95f), new(w * 0.9f, cy), new(w * 0.96f, cy + ry * 0.95f));
        float fin = 0.35f + level * 0.03f;
        var topFin = Sdf.Polygon(new(cx - rx * 0.4f, cy - ry * 0.8f), new(cx + rx * 0.1f, cy - ry * (1.1f + fin)), new(cx + rx * 0.5f, cy - ry * 0.75f));
        var bottomFin = Sdf.Polygon(new(cx - rx * 0.1f, cy + ry * 0.8f), new(cx + rx * 0.2f, cy + ry * (1.0f + fin * 0.6f)), new(cx + rx * 0.45f, cy + ry * 0.7f));
        var fins = Sdf.Union(tail, topFin, bottomFin);
        var finColor = ArtUtil.Darker(body, 0.15f);

        c.Shadow(Sdf.Union(bodyShape, fins), 0, 5, 8, new Color(0, 0, 0, 0.3f));
        c.Fill(fins, Brush.Vertical(ArtUtil.Lighter(finColor, 0.2f), ArtUtil.Darker(finColor, 0.25f), cy - ry * 1.5f, cy + ry * 1.5f));
        c.Stroke(fins, 2.5f, ArtUtil.Darker(body, 0.5f));
        c.Fill(bodyShape, Brush.Vertical(ArtUtil.Lighter(body, 0.3f), ArtUtil.Darker(body, 0.15f), cy - ry, cy + ry));
        // Pale belly.
        c.FillMasked(Sdf.Ellipse(cx, cy + ry * 0.75f, rx * 0.9f, ry * 0.6f), bodyShape, new Color(1, 0.97f, 0.88f, 0.75f), 2f);
        // Stripes: one per three levels.
        int stripes = 1 + level / 3;
        // Level 1 has one stripe, level 3 two and level 13 five. The first lies near the tail, and
        // each further one steps towards the head.
        for (int i = 0; i < stripes; i++)
        {
            float sx = cx + rx * (0.45f - i * 0.28f);
            // The stripe is taller than the body, and the mask trims it to the body's curve.
            c.FillMasked(Sdf.Ellipse(sx, cy, rx * 0.07f, ry * 1.2f), bodyShape, ArtUtil.Darker(body, 0.3f).WithAlpha(0.55f), 1.5f);
        }
        // Follows the belly and stripes so that the outline stays unbroken over their edges.
        c.Stroke(bodyShape, 3f, ArtUtil.Darker(body, 0.5f));
        // Gill and eye.
        c.Stroke(Sdf.Intersect(Sdf.Circle(cx - rx * 0.95f, cy, rx * 0.55f), bodyShape), 2f, ArtUtil.Darker(body, 0.35f).WithAlpha(0.6f));
        float ex = cx - rx * 0.55f, ey = cy - ry * 0.2f, er = ry * 0.28f;
        c.Fill(Sdf.Circle(ex, ey, er), Color.White);
        c.Stroke(Sdf.Circle(ex, ey, er), 2f, ArtUtil.Darker(body, 0.6f));
        c.Fill(Sdf.Circle(ex - er * 0.15f, ey + er * 0.05f, er * 0.55f), Color.Hex("#1B2233"));
        c.Fill(Sdf.Circle(ex - er * 0.35f, ey - er * 0.25f, er * 0.2f), Color.White);
        // Body gloss.
        c.FillMasked(Sdf.Ellipse(cx - rx * 0.1f, cy - ry * 0.55f, rx * 0.55f, ry * 0.22f), bodyShape, new Color(1, 1, 1, 0.35f), 3f);
        // The crown stands on the top of the back and comes after the fin, so it covers the fin's
        // root.
        if (level >= 10) Crown(c, cx, cy - ry * 1.05f, ry * 0.55f);
        if (level >= 7) ArtUtil.Sparkle(c, cx + rx * 0.3f, cy - ry * 0.6f, 8f);
        return ArtUtil.ToSprite(c, name);
    }

    private static void Crown(PixelCanvas c, float cx, float cy, float s)
    {
        // Here cy is the crown's base line and s half its width; the points rise to smaller y, the
        // middle one highest.
        var crown = Sdf.Polygon(new(cx - s, cy), new(cx - s, cy - s * 0.9f), new(cx - s * 0.5f, cy - s * 0.4f), new(cx, cy - s * 1.1f),
            new(cx + s * 0.5f, cy - s * 0.4f), new(cx + s, cy - s * 0.9f), new(cx + s, cy));
        ArtUtil.Glossy(c, crown, Color.Hex("#FFC83A"), 2f, cy - s * 1.1f, cy);
    }

    public static Sprite PaintEye(int level, string name)
    {
        const int size = 192;
        var c = new PixelCanvas(size, size);
        float m = size / 2f, r = size * 0.4f;
        var ball = Sdf.Circle(m, m, r);
        c.Shadow(ball, 0, 6, 10, new Color(0, 0, 0, 0.35f));
        c.Fill(ball, Brush.Radial(Color.White, Color.Hex("#D9D2E6"), new Vector2(m - r * 0.3f, m - r * 0.3f), r * 1.6f));
        // Veins grow with the level.
        for (int i = 0; i < level; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, spread neighbouring veins around the ball.
            // Earlier veins keep their place, so a higher level only adds to them.
            float a = i * 2.4f;
            var from = new Vector2(m + MathF.Cos(a) * r * 0.95f, m + MathF.Sin(a) * r * 0.95f);
            var to = new Vector2(m + MathF.Cos(a + 0.2f) * r * 0.6f, m + MathF.Sin(a + 0.2f) * r * 0.6f);
            c.Fill(Sdf.Segment(from, to, 1.2f), new Color(0.85f, 0.2f, 0.25f, 0.6f));
        }
        // The hue falls from 0.67 at level 1 to 0.03 at level 9, so each level has its own iris
        // colour.
        var iris = ArtUtil.Hsv(0.75f - level * 0.08f, 0.75f, 0.85f);
        c.Fill(Sdf.Circle(m, m, r * 0.48f), Brush.Radial(ArtUtil.Lighter(iris, 0.3f), ArtUtil.Darker(iris, 0.4f), new Vector2(m, m), r * 0.48f));
        c.Fill(Sdf.Ellipse(m, m, r * 0.14f, r * 0.3f), Color.Hex("#10101A"));
        c.Fill(Sdf.Circle(m - r * 0.2f, m - r * 0.22f, r * 0.1f), new Color(1, 1, 1, 0.9f));
        c.Stroke(ball, 4f, Color.Hex("#4A2E5C"));
        return ArtUtil.ToSprite(c, name);
    }
}
