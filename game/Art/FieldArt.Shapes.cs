/*
 * Paints the field pieces that PaintPath does not draw itself: bubbles, launcher and base,
 * crosshair, hit-point bars and receiver. PaintPath falls through to PaintPiece, which calls
 * PaintPieceCore here; that picks a painter by name and hands the sprite back through the ref
 * parameter. Each painter layers shapes on a canvas of its own and labels the result with the full
 * "T/RongLu/" path. The painters share only the two colour tables, which they read by index.
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Game;

public static partial class FieldArt
{
    // Bubble colours of the looks: plain, fish, elite, boss, diamond, chest.
    private static readonly Color[] AtomColors =
    {
        Color.Hex("#6FD3FF"), Color.Hex("#7BE38B"), Color.Hex("#FFB23D"), Color.Hex("#FF4F7A"), Color.Hex("#C78BFF"), Color.Hex("#FFD94D"),
    };

    /// <summary>
    /// A name that matches no branch leaves the ref parameter untouched, so PaintPiece returns the
    /// null it started with. A new piece needs a branch here as well as its painter.
    /// </summary>
    static partial void PaintPieceCore(string name, ref Sprite? sprite)
    {
        if (name.StartsWith("Atom_", StringComparison.Ordinal))
            sprite = Atom(name, Math.Clamp(ArtUtil.TrailingNumber(name, 0), 0, AtomColors.Length - 1));
        else if (name == "Launcher") sprite = Launcher();
        else if (name == "LauncherBase") sprite = LauncherBase();
        else if (name == "Crosshair") sprite = Crosshair();
        else if (name.StartsWith("Bar_", StringComparison.Ordinal)) sprite = Bar(name, ArtUtil.TrailingNumber(name, 0));
        else if (name == "BarBack") sprite = BarBack();
        else if (name == "Receiver") sprite = Receiver();
    }

    /// <summary>
    /// The look indexes AtomColors directly, so it must lie in the table's range; PaintPieceCore
    /// clamps it, which turns a 9 into 5, the last look. The marks below depend on the table's
    /// order too.
    /// </summary>
    private static Sprite Atom(string name, int look)
    {
        const int s = 72;
        var c = new PixelCanvas(s, s);
        float m = s / 2f, r = s * 0.42f;
        var col = AtomColors[look];
        var bubble = Sdf.Circle(m, m, r);
        // A darker disc three pixels wider goes down first and shows around the bubble as its rim.
        c.Fill(Sdf.Circle(m, m, r + 3), ArtUtil.Darker(col, 0.45f).WithAlpha(0.9f));
        c.Fill(bubble, Brush.Radial(ArtUtil.Lighter(col, 0.55f).WithAlpha(0.95f), col.WithAlpha(0.9f), new Vector2(m - 8, m - 8), r * 1.3f));
        c.Fill(Sdf.Ellipse(m - r * 0.35f, m - r * 0.42f, r * 0.32f, r * 0.2f), new Color(1, 1, 1, 0.75f));
        // Colour alone does not set the looks apart: look 4 also carries a white diamond, looks 2
        // and 3 a small star. The others stay unmarked.
        if (look == 4) c.Fill(Sdf.Polygon(new(m, m + r * 0.1f), new(m + 10, m + r * 0.45f), new(m, m + r * 0.8f), new(m - 10, m + r * 0.45f)), new Color(1, 1, 1, 0.85f));
        if (look == 2 || look == 3) c.Fill(Sdf.Star(m, m + r * 0.5f, 9, 4, 5), new Color(1, 1, 1, 0.9f));
        return ArtUtil.ToSprite(c, "T/RongLu/" + name);
    }

    private static Sprite LauncherBase()
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var body = Sdf.Circle(s / 2f, s / 2f, s * 0.36f);
        ArtUtil.Glossy(c, body, Color.Hex("#2F5E8C"), 4f, s * 0.14f, s * 0.86f);
        c.Stroke(Sdf.Circle(s / 2f, s / 2f, s * 0.26f), 4f, Color.Hex("#FFD34D"));
        for (var i = 0; i < 8; i++)
        {
            // Eight rivets, 45 degrees apart. With i = 2 the angle is a quarter turn, which puts
            // the rivet straight below the centre, since y grows downwards.
            var a = i * MathF.PI / 4;
            c.Fill(Sdf.Circle(s / 2f + MathF.Cos(a) * s * 0.31f, s / 2f + MathF.Sin(a) * s * 0.31f, 3.5f), Color.Hex("#BFD9F2"));
        }
        return ArtUtil.ToSprite(c, "T/RongLu/LauncherBase");
    }

    // Drawn pointing along +x, so a z rotation of atan2(y, x) aims it.
    private static Sprite Launcher()
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var barrel = Sdf.RoundBox(s * 0.7f, s / 2f, s * 0.22f, s * 0.11f, 6f);
        ArtUtil.Glossy(c, barrel, Color.Hex("#FF9F1C"), 3f, s * 0.39f, s * 0.61f);
        c.Fill(Sdf.RoundBox(s * 0.9f, s / 2f, s * 0.04f, s * 0.14f, 3f), Color.Hex("#8A4B00"));
        // The hub sits in the middle of the canvas and is painted after the barrel, so it hides
        // the barrel's inner end, which starts at about x = 61 while the hub reaches to about 86.
        var hub = Sdf.Circle(s / 2f, s / 2f, s * 0.17f);
        ArtUtil.Glossy(c, hub, Color.Hex("#FFC94D"), 3f, s * 0.33f, s * 0.67f);
        return ArtUtil.ToSprite(c, "T/RongLu/Launcher");
    }

    private static Sprite Crosshair()
    {
        const int s = 112;
        var c = new PixelCanvas(s, s);
        float m = s / 2f;
        c.Fill(Sdf.Circle(m, m, s * 0.44f), new Color(1, 1, 1, 0.12f));
        c.Stroke(Sdf.Circle(m, m, s * 0.36f), 5f, Color.Hex("#FF5E5B"));
        // A narrower white ring on the same circle leaves the red one showing on both sides.
        c.Stroke(Sdf.Circle(m, m, s * 0.36f), 2f, new Color(1, 1, 1, 0.9f));
        c.Fill(Sdf.Union(Sdf.RoundBox(m, m - s * 0.3f, 3, 10, 1), Sdf.RoundBox(m, m + s * 0.3f, 3, 10, 1),
            Sdf.RoundBox(m - s * 0.3f, m, 10, 3, 1), Sdf.RoundBox(m + s * 0.3f, m, 10, 3, 1)), Color.Hex("#FF5E5B"));
        c.Fill(Sdf.Circle(m, m, 5), Color.White);
        return ArtUtil.ToSprite(c, "T/RongLu/Crosshair");
    }

    // Segment colours of the hit-point bar: red for the last segment, then orange, yellow, green, blue.
    private static readonly Color[] BarColors =
    {
        Color.Hex("#FF4D4D"), Color.Hex("#FF9F1C"), Color.Hex("#FFE14D"), Color.Hex("#5BE37D"), Color.Hex("#4DB8FF"),
    };

    // Pivot at the left edge, so that scaling the fill shortens it from the right.
    private static Sprite Bar(string name, int i)
    {
        var c = new PixelCanvas(64, 12);
        // Numbers past the table take the nearest end: bar 7 gets the colour of bar 4.
        var col = BarColors[Math.Clamp(i, 0, BarColors.Length - 1)];
        c.Fill(Sdf.RoundBox(32, 6, 31, 5, 3), Brush.Vertical(ArtUtil.Lighter(col, 0.3f), ArtUtil.Darker(col, 0.15f), 1, 11));
        return ArtUtil.ToSprite(c, "T/RongLu/" + name, new Vector2(0, 0.5f));
    }

    private static Sprite BarBack()
    {
        var c = new PixelCanvas(68, 16);
        // Four pixels longer and higher than a bar, with the same left-edge pivot. Placed at the
        // same point, the two share their left edge and the extra length shows on the right only.
        c.Fill(Sdf.RoundBox(34, 8, 33, 7, 4), new Color(0.05f, 0.1f, 0.2f, 0.75f));
        return ArtUtil.ToSprite(c, "T/RongLu/BarBack", new Vector2(0, 0.5f));
    }

    // A glowing ring with a net across it, where atoms hand in their catch.
    private static Sprite Receiver()
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        float m = s / 2f;
        c.Fill(Sdf.Circle(m, m, s * 0.46f), Brush.Radial(new Color(0.5f, 1f, 0.8f, 0.35f), new Color(0.2f, 0.9f, 0.7f, 0f), new Vector2(m, m), s * 0.46f));
        c.Fill(Sdf.Circle(m, m, s * 0.36f), new Color(0.1f, 0.3f, 0.35f, 0.55f));
        for (var i = -2; i <= 2; i++)
        {
            // Five parallel lines, 11 pixels apart, run down to the right, and the next call
            // mirrors them to complete the net. Their ends lie outside the ring, so each line is
            // cut to a circle just inside it.
            c.Fill(Sdf.Intersect(Sdf.Segment(new Vector2(m + i * 11 - 40, m - 40), new Vector2(m + i * 11 + 40, m + 40), 1.5f), Sdf.Circle(m, m, s * 0.35f)), new Color(0.8f, 1f, 0.95f, 0.6f));
            c.Fill(Sdf.Intersect(Sdf.Segment(new Vector2(m + i * 11 + 40, m - 40), new Vector2(m + i * 11 - 40, m + 40), 1.5f), Sdf.Circle(m, m, s * 0.35f)), new Color(0.8f, 1f, 0.95f, 0.6f));
        }
        c.Stroke(Sdf.Circle(m, m, s * 0.37f), 6f, Color.Hex("#3DF5B0"));
        c.Stroke(Sdf.Circle(m, m, s * 0.37f), 2f, new Color(1, 1, 1, 0.9f));
        return ArtUtil.ToSprite(c, "T/RongLu/Receiver");
    }
}
