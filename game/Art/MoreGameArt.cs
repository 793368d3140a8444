/*
 * Paints an app icon whose look depends only on the app's name. PaintPath hashes the name, takes
 * the tile's hue and the motif from that hash, then draws tile, motif and sparkle in that order on
 * one canvas. The motif methods use fixed coordinates made for a 160-pixel canvas, so changing S
 * alone would leave them off centre.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The app icons of the more-games list, "T/MoreGame/{id}": a glossy rounded tile in a colour of the id's own
/// with one of three motifs (bubbles over an island, a tower, a star), so every app gets a stable, distinct icon.
/// </summary>
public static class MoreGameArt
{
    public const string Prefix = "T/MoreGame/";
    private const int S = 160;

    public static Sprite? PaintPath(string name)
    {
        if (name.Length == 0) return null;
        uint seed = MathUtil.StableHash(name);
        var c = new PixelCanvas(S, S);
        var tile = Sdf.RoundBox(S / 2f, S / 2f, 68, 68, 30);
        var col = ArtUtil.Hsv((seed % 360) / 360f, 0.55f, 0.92f);
        ArtUtil.Glossy(c, tile, col, 4f, 10, 150);
        // The motif comes from higher bits than the hue: 3 divides 360, so a plain seed % 3 would
        // tie each hue to one motif. A seed of 5000 gives hue 320 / 360 and 5000 >> 12 = 1, the
        // tower.
        switch ((seed >> 12) % 3)
        {
            case 0: Island(c); break;
            case 1: Tower(c); break;
            default: StarMotif(c); break;
        }
        ArtUtil.Sparkle(c, 46, 40, 10f);
        return ArtUtil.ToSprite(c, Prefix + name);
    }

    private static void Island(PixelCanvas c)
    {
        // Half size 62 against the tile's 68 leaves a 6-pixel rim, and the cut at 112 keeps only
        // the lowest 30 pixels as water.
        var sea = Sdf.Intersect(Sdf.RoundBox(80, 80, 62, 62, 26), Sdf.Below(112));
        c.Fill(sea, Brush.Vertical(Color.Hex("#7FD3FF"), Color.Hex("#2E86D6"), 112, 142));
        ArtUtil.Glossy(c, Sdf.Ellipse(80, 112, 40, 16), Color.Hex("#F4D27A"), 2f, 96, 128);
        ArtUtil.Glossy(c, Sdf.Circle(80, 92, 14), Color.Hex("#4CC46E"), 2f, 78, 106);
        Bubble(c, 52, 62, 13);
        Bubble(c, 92, 48, 18);
        Bubble(c, 118, 76, 10);
    }

    private static void Bubble(PixelCanvas c, float x, float y, float r)
    {
        c.Fill(Sdf.Circle(x, y, r), Brush.Radial(new Color(1, 1, 1, 0.15f), new Color(0.8f, 0.95f, 1f, 0.7f), new Vector2(x, y), r));
        c.Stroke(Sdf.Circle(x, y, r), 2.5f, new Color(1, 1, 1, 0.9f));
        c.Fill(Sdf.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.22f), Color.White);
    }

    private static void Tower(PixelCanvas c)
    {
        var stone = Color.Hex("#6A5ACD");
        // The storeys are painted from the ground up and overlap by 2 pixels (100 to 136, 66 to
        // 102, 40 to 68), so no gap shows between them.
        ArtUtil.Glossy(c, Sdf.RoundBox(80, 118, 34, 18, 5), stone, 3f, 100, 136);
        ArtUtil.Glossy(c, Sdf.RoundBox(80, 84, 26, 18, 5), ArtUtil.Lighter(stone, 0.15f), 3f, 66, 102);
        ArtUtil.Glossy(c, Sdf.RoundBox(80, 54, 18, 14, 4), ArtUtil.Lighter(stone, 0.3f), 3f, 40, 68);
        c.Fill(Sdf.Polygon(new(58, 42), new(80, 16), new(102, 42)), Brush.Vertical(Color.Hex("#FF8A7A"), Color.Hex("#D9453A"), 16, 42));
        c.Fill(Sdf.Circle(80, 84, 7), Color.Hex("#FFE58A"));
        c.Fill(Sdf.RoundBox(80, 124, 8, 12, 6), Color.Hex("#2B2350"));
    }

    private static void StarMotif(PixelCanvas c)
    {
        var star = Sdf.Star(80, 84, 46, 20, 5);
        ArtUtil.Glossy(c, star, Color.Hex("#FFD23F"), 3f, 38, 130);
    }
}
