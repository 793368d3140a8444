/*
 * Paints the field module pictures as 112-pixel sprites. PaintPath builds the sprite's name and
 * hands over to Paint, which picks by id either Reef or Tile with a colour and a sign method. Tile
 * draws the glossy disc and its inner ring, then calls the sign with a lightened ink, so a sign
 * only adds its own shape on top and the disc has to come first. A new canvas is made for each
 * picture, so nothing carries over between calls.
 */
using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>The placeable field modules "T/Model/{id}": a round tile in the module's colour with its sign;
/// the reef block is a rock instead. Unknown ids give a plain grey tile.</summary>
public static class ModuleArt
{
    private const int S = 112;

    /// <summary>
    /// Never gives null, because Paint's default arm catches every unknown id.
    /// </summary>
    public static Sprite? PaintPath(string id) => Paint(id, "T/Model/" + id);

    /// <summary>The module <paramref name="id"/>'s picture, named <paramref name="path"/> (the item icons reuse it).</summary>
    public static Sprite Paint(string id, string path) => id switch
    {
        "FK_FanTan" => Reef(path),
        "FK_JiaQiang" => Tile(path, Color.Hex("#FF7A3D"), Plus),
        "FK_JiaSu" => Tile(path, Color.Hex("#35A7FF"), Chevrons),
        "FK_DingXiang" => Tile(path, Color.Hex("#3DD68C"), Target),
        "FK_ChongNeng" => Tile(path, Color.Hex("#B36BFF"), Bolt),
        "FK_AOE" => Tile(path, Color.Hex("#FF4760"), Burst),
        _ => Tile(path, Color.Hex("#9AA7B5"), (_, _) => { }),
    };

    private static Sprite Tile(string path, Color col, Action<PixelCanvas, Color> sign)
    {
        var c = new PixelCanvas(S, S);
        float m = S / 2f;
        var ring = Sdf.Circle(m, m, S * 0.42f);
        ArtUtil.Glossy(c, ring, col, 4f, m - S * 0.42f, m + S * 0.42f);
        c.Stroke(Sdf.Circle(m, m, S * 0.33f), 3f, new Color(1, 1, 1, 0.55f));
        sign(c, ArtUtil.Lighter(col, 0.85f));
        return ArtUtil.ToSprite(c, path);
    }

    private static void Plus(PixelCanvas c, Color ink)
    {
        float m = S / 2f;
        c.Fill(Sdf.Union(Sdf.RoundBox(m, m, 22, 7, 3), Sdf.RoundBox(m, m, 7, 22, 3)), ink);
    }

    private static void Chevrons(PixelCanvas c, Color ink)
    {
        float m = S / 2f;
        for (var i = 0; i < 2; i++)
        {
            // y is 62, then 46, so the tips lie at 56 and 40 and the second chevron sits 16 pixels
            // above the first.
            float y = m + 6 - i * 16;
            c.Fill(Sdf.Union(Sdf.Segment(new Vector2(m - 18, y + 10), new Vector2(m, y - 6), 5),
                Sdf.Segment(new Vector2(m + 18, y + 10), new Vector2(m, y - 6), 5)), ink);
        }
    }

    private static void Target(PixelCanvas c, Color ink)
    {
        float m = S / 2f;
        c.Stroke(Sdf.Circle(m, m, 18), 5f, ink);
        c.Fill(Sdf.Circle(m, m, 6), ink);
        // The four arms reach 33 pixels from the centre (25 + 8), which keeps them inside the
        // tile's inner ring at radius 37.
        c.Fill(Sdf.Union(Sdf.RoundBox(m, m - 25, 3, 8, 1), Sdf.RoundBox(m, m + 25, 3, 8, 1),
            Sdf.RoundBox(m - 25, m, 8, 3, 1), Sdf.RoundBox(m + 25, m, 8, 3, 1)), ink);
    }

    private static void Bolt(PixelCanvas c, Color ink)
    {
        float m = S / 2f;
        c.Fill(Sdf.Polygon(new(m + 6, m - 28), new(m - 16, m + 4), new(m - 1, m + 4), new(m - 8, m + 28),
            new(m + 16, m - 6), new(m + 1, m - 6)), ink);
    }

    private static void Burst(PixelCanvas c, Color ink)
    {
        float m = S / 2f;
        c.Fill(Sdf.Star(m, m, 27, 12, 8), ink);
        // Repeats the tile colour that Paint gives "FK_AOE", so the middle reads as a hole in the
        // star; change the two together.
        c.Fill(Sdf.Circle(m, m, 8), Color.Hex("#FF4760"));
    }

    private static Sprite Reef(string name)
    {
        var c = new PixelCanvas(S, S);
        var rock = Sdf.Polygon(new(18, 70), new(30, 32), new(56, 18), new(84, 28), new(98, 60), new(88, 92), new(50, 98), new(24, 90));
        // 18 and 98 are the outline's highest and lowest points, so they have to follow any change
        // to the polygon.
        ArtUtil.Glossy(c, Sdf.Offset(rock, -2), Color.Hex("#7D6E63"), 4f, 18, 98);
        c.Fill(Sdf.Circle(40, 52, 9), Color.Hex("#5E524A").WithAlpha(0.8f));
        c.Fill(Sdf.Circle(70, 70, 7), Color.Hex("#5E524A").WithAlpha(0.8f));
        c.Fill(Sdf.Union(Sdf.Circle(34, 30, 6), Sdf.Circle(44, 24, 5), Sdf.Circle(80, 34, 5)), Color.Hex("#59C27B"));
        return ArtUtil.ToSprite(c, name);
    }
}
