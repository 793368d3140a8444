/*
 * Paints the sea map's clouds, map objects and water, and ties each painter to its path prefix.
 * Register is the way in: it gives the art registry one function per prefix, which takes the rest
 * of the path and returns a sprite, or null for a name it doesn't know. Cloud accepts any name and
 * tints by its hash, MapObject chooses by name what to draw on a common island, and SeaTile makes
 * a single repeating tile. Each painter works on its own canvas, back to front, so the order of
 * the fills decides what covers what.
 */
using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The sea map's pictures: clouds "T/Cloud/{name}" (tinted by name), the map objects "T/MapObj/{type}"
/// (dock, factory, collection, the door to the other game, treasure collection, treasure entrance, unknown)
/// and the seamless water tile "T/SeaTile/Sea".
/// </summary>
public static class SeaMapArt
{
    public static void Register(ProceduralArt art)
    {
        // The prefix is written twice, once as the key and once in the sprite's own name; both
        // have to stay the same for the sprite to carry the path it was asked for by.
        art.Register("T/Cloud/", ArtFamily.From(n => Cloud("T/Cloud/" + n, MathUtil.StableHash(n))));
        art.Register("T/MapObj/", ArtFamily.From(MapObject));
        art.Register("T/SeaTile/", ArtFamily.From(n => n == "Sea" ? SeaTile("T/SeaTile/Sea") : null));
    }

    private static Sprite Cloud(string path, uint seed)
    {
        const int w = 200, h = 120;
        var c = new PixelCanvas(w, h);
        // The hue follows the name, but saturation is only 0.12 and the fill below mixes the tint
        // half and half with pale blue, so clouds differ just slightly.
        var tint = ArtUtil.Hsv((seed % 360) / 360f, 0.12f, 1f);
        var puff = Sdf.Union(Sdf.Circle(60, 70, 34), Sdf.Circle(100, 52, 42), Sdf.Circle(142, 70, 32), Sdf.RoundBox(100, 86, 72, 20, 20));
        c.Shadow(puff, 0, 6, 10, new Color(0.1f, 0.25f, 0.5f, 0.3f));
        // 10 and 106 are the puff's top and bottom: the middle circle reaches up to 52 - 42 and
        // the box down to 86 + 20.
        c.Fill(puff, Brush.Vertical(Color.White, Color.Lerp(tint, Color.Hex("#C9DDF2"), 0.5f), 10, 106));
        c.Stroke(puff, 2f, new Color(0.55f, 0.7f, 0.9f, 0.8f));
        c.Fill(Sdf.Circle(86, 72, 5), Color.Hex("#3A4A66"));
        c.Fill(Sdf.Circle(116, 72, 5), Color.Hex("#3A4A66"));
        // Cutting the circle at its own centre height leaves the lower half, which makes the
        // smile; x = 101 is midway between the eyes at 86 and 116.
        c.Stroke(Sdf.Intersect(Sdf.Circle(101, 80, 10), Sdf.Below(80)), 2.5f, Color.Hex("#3A4A66"));
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite? MapObject(string name)
    {
        var path = "T/MapObj/" + name;
        const int s = 192;
        var c = new PixelCanvas(s, s);
        var island = Sdf.Ellipse(96, 150, 84, 30);
        c.Shadow(island, 0, 4, 8, new Color(0, 0.1f, 0.3f, 0.3f));
        // The sand is painted before the object, so whatever the switch draws covers it and seems
        // to stand on the island.
        c.Fill(island, Brush.Vertical(Color.Hex("#FFE3A1"), Color.Hex("#E0B062"), 120, 180));
        switch (name)
        {
            case "Dock":
                c.Fill(Sdf.RoundBox(96, 128, 70, 10, 4), Color.Hex("#9A5B2E"));
                // The posts stand at x = 40, 77, 114 and 151, all under the deck, which runs from
                // 26 to 166.
                for (var i = 0; i < 4; i++) c.Fill(Sdf.RoundBox(40 + i * 37, 146, 5, 20, 2), Color.Hex("#6E4420"));
                c.Fill(Sdf.Polygon(new(70, 110), new(96, 40), new(96, 110)), Color.White);
                c.Fill(Sdf.RoundBox(98, 80, 3, 44, 1), Color.Hex("#6E4420"));
                break;
            case "Factory":
                c.Fill(Sdf.RoundBox(96, 110, 56, 34, 6), Brush.Vertical(Color.Hex("#C9D6E3"), Color.Hex("#7D8FA3"), 76, 144));
                c.Fill(Sdf.RoundBox(126, 60, 10, 30, 3), Color.Hex("#8B4A22"));
                c.Fill(Sdf.Union(Sdf.Circle(132, 26, 12), Sdf.Circle(146, 16, 9)), new Color(1, 1, 1, 0.8f));
                c.Fill(Sdf.RoundBox(80, 118, 14, 20, 3), Color.Hex("#FFC53D"));
                break;
            // Both names share one drawing, and only the cover colour depends on which was asked
            // for.
            case "Collection":
            case "TreasureCollection":
                var book = Sdf.RoundBox(96, 100, 48, 40, 8);
                c.Fill(book, name == "Collection" ? Color.Hex("#2DBE6C") : Color.Hex("#8E5BD8"));
                c.Stroke(book, 3f, ArtUtil.Darker(name == "Collection" ? Color.Hex("#2DBE6C") : Color.Hex("#8E5BD8"), 0.4f));
                c.Fill(Sdf.RoundBox(96, 100, 4, 40, 2), Color.Hex("#FFE58A"));
                c.Fill(Sdf.Star(96, 100, 18, 8, 5), Color.Hex("#FFE58A"));
                break;
            case "Vetrani":
                c.Fill(Sdf.Union(Sdf.Circle(96, 80, 44), Sdf.RoundBox(96, 112, 44, 30, 4)), Brush.Radial(Color.Hex("#FFD6FF"), Color.Hex("#7A2BD1"), new(96, 90), 60));
                // Rings of radius 12, 24 and 36 fade outward, with opacity 0.5, 0.38 and 0.26.
                for (var i = 0; i < 3; i++) c.Stroke(Sdf.Circle(96, 92, 12 + i * 12), 2f, new Color(1, 1, 1, 0.5f - i * 0.12f));
                break;
            case "TreasureEntrance":
                c.Fill(Sdf.RoundBox(96, 104, 50, 36, 10), Brush.Vertical(Color.Hex("#FFD54A"), Color.Hex("#C77F12"), 68, 140));
                c.Fill(Sdf.RoundBox(96, 80, 52, 14, 8), Color.Hex("#8B4A22"));
                c.Fill(Sdf.Star(96, 108, 16, 7, 5), Color.White);
                ArtUtil.Sparkle(c, 60, 60, 10f);
                break;
            case "Unknown":
                c.Fill(Sdf.Circle(96, 96, 44), Color.Hex("#4C6FFF"));
                c.Stroke(Sdf.Intersect(Sdf.Circle(96, 84, 18), Sdf.Above(92)), 8f, Color.White);
                c.Fill(Sdf.Circle(96, 122, 6), Color.White);
                break;
            default:
                // Drops the canvas with the island already on it. Only the literal name "Unknown"
                // gets the question mark; other unlisted names get no picture.
                return null;
        }
        return ArtUtil.ToSprite(c, path);
    }

    // Waves whose pattern repeats across the tile, so copies laid side by side join without seams.
    private static Sprite SeaTile(string path)
    {
        const int s = 256;
        var c = new PixelCanvas(s, s);
        c.Fill(Sdf.Everywhere(), Brush.Solid(Color.Hex("#1E7FD0")), 0f);
        for (var k = 0; k < 6; k++)
        {
            // Rows run from 20 to 230 in steps of 42. The step from the last row to the first row
            // of the tile below is 46, so the spacing stays nearly even across the join.
            var row = 20 + k * 42;
            // The phase shifts each row sideways so the crests don't line up. It leaves the
            // wavelength at 128 pixels, half the tile, so the left and right edges still meet.
            var phase = k * 1.3f;
            // Two whole waves across the tile's width.
            c.Fill(Sdf.WaveBand(row, 6, MathF.Tau * 2 / s, phase, 2.2f), new Color(1, 1, 1, 0.16f), 1.5f);
        }
        return ArtUtil.ToSprite(c, path);
    }
}
