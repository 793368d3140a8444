/*
 * Turns a treasure name into a sprite. PaintPath adds the resource path and calls Paint, which
 * splits the name into level and star and chooses a motif by level. The motif methods draw on a
 * shared canvas, and Paint then adds the star sparkles and converts it; other levels leave early
 * through Gem, which hands the work to GemArt. The motifs use literal coordinates and draw from
 * back to front.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// HardCore treasures "T/Treasure/Treasure_{lv}_{star}": shells, conches and coral at the lowest levels, then
/// coins in bronze, silver and gold, pearls, crowns and, for everything rarer, a gem whose colour walks round
/// the wheel with the level. Each star adds a sparkle, so the three of a level tell apart.
/// </summary>
public static class TreasureArt
{
    /// <summary>
    /// The motif methods hold coordinates laid out for a side of 128, so changing this alone
    /// resizes the canvas and moves the star sparkles but leaves the motifs where they are.
    /// </summary>
    private const int S = 128;

    public static Sprite? PaintPath(string name) => Paint(name, "T/Treasure/" + name);

    /// <summary>The treasure named <paramref name="name"/> ("Treasure_{lv}_{star}"), or none for another name.</summary>
    public static Sprite? Paint(string name, string path)
    {
        var parts = name.Split('_');
        // The name must split into exactly three pieces with whole numbers in the last two:
        // "Treasure_8_2" gives level 8, star 2, while "Treasure_8" or "Treasure_x_2" gives null.
        if (parts.Length != 3 || parts[0] != "Treasure" || !int.TryParse(parts[1], out var lv) || !int.TryParse(parts[2], out var star)) return null;
        // Neighbouring levels land 47 degrees apart: level 8 gives 376 % 360 = 16 and level 9
        // gives 63. Only the gem branch uses the resulting colour.
        var hue = ((lv * 47) % 360) / 360f;
        var col = ArtUtil.Hsv(hue, 0.55f + 0.1f * star, 0.95f);
        var c = new PixelCanvas(S, S);
        switch (lv)
        {
            // Star 3 changes the shell's colour, as star 2 does for coral and pearl; elsewhere
            // among the drawn motifs the sparkles alone mark the star.
            case 1: Shell(c, Color.Hex(star == 3 ? "#FFE3F0" : "#FFB38A")); break;
            case 2: Conch(c, Color.Hex("#F6C89F")); break;
            case 3: Coral(c, Color.Hex(star == 2 ? "#F4F1EA" : "#FF5A5F")); break;
            case 4: Coin(c, Color.Hex("#D98B4B")); break;
            case 5: Coin(c, Color.Hex("#D5E1EC")); break;
            case 6: Coin(c, Color.Hex("#FFC93D")); break;
            case 7: Pearl(c, Color.Hex(star == 2 ? "#4A4E69" : "#F8F4FF")); break;
            case 13: Crown(c, Color.Hex("#FFC23D")); break;
            // Returns before the sparkle loop, so a gem shows its star through the colour's
            // saturation and the number passed to GemArt.
            default: return Gem(path, lv, star, col);
        }
        // Painted last to stay on top. Three stars sit at x 25.6, 46.08 and 66.56, with the middle
        // one 8 units lower.
        for (var i = 0; i < star; i++) ArtUtil.Sparkle(c, S * (0.2f + 0.16f * i), S * 0.14f + (i % 2) * 8, 6f);
        return ArtUtil.ToSprite(c, path);
    }

    /// <summary>
    /// The division is whole: level 12, star 2 passes 2 + 12 / 5 = 4. The seed comes from the path,
    /// so calling Paint with another path for the same name can change the gem.
    /// </summary>
    private static Sprite Gem(string path, int lv, int star, Color col) =>
        GemArt.Paint(path, MathUtil.StableHash(path), star + lv / 5, col);

    private static void Shell(PixelCanvas c, Color col)
    {
        // The circle is cut at its centre line, y 88, leaving a half disc from y 38; the box below
        // extends the shape to y 106, which gives the two bounds passed to Glossy.
        var fan = Sdf.Union(Sdf.Intersect(Sdf.Circle(64, 88, 50), Sdf.Above(88)), Sdf.RoundBox(64, 96, 14, 10, 4));
        ArtUtil.Glossy(c, fan, col, 3f, 38, 106);
        // Five ribs spread from one foot to x 26, 45, 64, 83 and 102. The outer ones end lower (y
        // 58 against 46 in the middle), which keeps them inside the rounded fan.
        for (var i = -2; i <= 2; i++)
            c.Stroke(Sdf.Segment(new Vector2(64, 92), new Vector2(64 + i * 19, 46 + Math.Abs(i) * 6), 0.5f), 2.5f, ArtUtil.Darker(col, 0.35f));
    }

    private static void Conch(PixelCanvas c, Color col)
    {
        var body = Sdf.Union(Sdf.Circle(52, 54, 32), Sdf.Polygon(new(28, 72), new(70, 28), new(110, 110)));
        ArtUtil.Glossy(c, body, col, 3f, 22, 110);
        var band = ArtUtil.Darker(col, 0.3f);
        c.Stroke(Sdf.Circle(52, 54, 20), 3f, band);
        c.Stroke(Sdf.Circle(56, 58, 9), 3f, band);
        // The ridges shrink towards the tip, spanning 28, 20 and 12 units in both x and y.
        for (var i = 0; i < 3; i++)
            c.Stroke(Sdf.Segment(new Vector2(58 + i * 14, 86 + i * 4), new Vector2(86 + i * 6, 58 + i * 12), 0.5f), 3f, band);
        c.Fill(Sdf.Circle(44, 44, 6), new Color(1, 1, 1, 0.5f));
    }

    private static void Coral(PixelCanvas c, Color col)
    {
        // Each side branch starts on the trunk or on another branch, so the union is one connected
        // shape; moving a parent means moving the start of its child.
        var branches = Sdf.Union(
            Sdf.Segment(new Vector2(64, 112), new Vector2(64, 56), 7),
            Sdf.Segment(new Vector2(64, 82), new Vector2(36, 44), 6),
            Sdf.Segment(new Vector2(64, 74), new Vector2(94, 36), 6),
            Sdf.Segment(new Vector2(40, 50), new Vector2(28, 26), 5),
            Sdf.Segment(new Vector2(88, 44), new Vector2(104, 28), 5),
            Sdf.Segment(new Vector2(64, 58), new Vector2(60, 22), 5));
        ArtUtil.Glossy(c, branches, col, 3f, 20, 114);
    }

    private static void Coin(PixelCanvas c, Color col)
    {
        var coin = Sdf.Circle(64, 64, 46);
        ArtUtil.Glossy(c, coin, col, 3.5f, 18, 110);
        c.Stroke(Sdf.Circle(64, 64, 36), 3f, ArtUtil.Darker(col, 0.3f));
        c.Fill(Sdf.Star(64, 66, 22, 10, 5), ArtUtil.Lighter(col, 0.5f));
    }

    private static void Pearl(PixelCanvas c, Color col)
    {
        var shell = Sdf.Ellipse(64, 96, 50, 16);
        ArtUtil.Glossy(c, shell, Color.Hex("#9FD8F0"), 3f, 80, 112);
        var pearl = Sdf.Circle(64, 64, 32);
        // The shadow falls on the shell, so it has to come after the shell and before the pearl
        // that covers its middle.
        c.Shadow(pearl, 0, 4, 6, new Color(0, 0, 0, 0.3f));
        c.Fill(pearl, Brush.Radial(ArtUtil.Lighter(col, 0.7f), ArtUtil.Darker(col, 0.2f), new Vector2(54, 52), 40));
        ArtUtil.Sparkle(c, 52, 52, 8f);
    }

    private static void Crown(PixelCanvas c, Color col)
    {
        var crown = Sdf.Polygon(new(20, 98), new(24, 44), new(44, 70), new(64, 32), new(84, 70), new(104, 44), new(108, 98));
        ArtUtil.Glossy(c, crown, col, 3f, 32, 98);
        // Painted over the crown's lower edge at y 98, since the band spans y 92 to 108.
        c.Fill(Sdf.RoundBox(64, 100, 44, 8, 4), ArtUtil.Darker(col, 0.2f));
        c.Fill(Sdf.Circle(64, 78, 8), Color.Hex("#FF4D6D"));
        c.Fill(Sdf.Circle(40, 84, 6), Color.Hex("#3DA9FC"));
        c.Fill(Sdf.Circle(88, 84, 6), Color.Hex("#2EC4B6"));
    }
}
