/*
 * Builds one chest picture from layered shapes on a 160-pixel canvas, back to front. The key sets
 * the metal and whether the chest is open; the name goes only to the finished sprite. An open
 * chest gets a glow and sparkles behind the box, a closed one a lid over it, and bands, rim and
 * lock follow in both cases. Later layers hide the edges of earlier ones, so the order of the
 * calls is part of the picture.
 */
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>Treasure chests: wood with metal bands and a lock; the name picks the metal
/// ("gold"/"jin" gold, "silver"/"yin" silver, otherwise bronze) and an "open" name shows the treasure.</summary>
public static class ChestArt
{
    public static Sprite Paint(string name, string key)
    {
        const int s = 160;
        var c = new PixelCanvas(s, s);
        var k = key.ToLowerInvariant();
        // The tests run on the lower-cased key and gold comes first, so a key holding both "gold"
        // and "silver" gives gold.
        var metal = k.Contains("gold") || k.Contains("jin") ? Color.Hex("#FFC53D")
                  : k.Contains("silver") || k.Contains("yin") ? Color.Hex("#C9D6E3") : Color.Hex("#E0924A");
        var wood = Color.Hex("#8B4A22");
        bool open = k.Contains("open");
        float l = s * 0.12f, r = s * 0.88f, lidTop = s * 0.22f, lidBottom = s * 0.48f, bottom = s * 0.86f;

        var box = Sdf.RoundBox(s / 2f, (lidBottom + bottom) / 2, (r - l) / 2, (bottom - lidBottom) / 2, 8f);
        c.Shadow(box, 0, 6, 10, new Color(0, 0, 0, 0.35f));
        if (open)
        {
            // The ellipse is centred on the box's top edge and painted before the box, which then
            // covers its lower half; only the upper half shows as treasure.
            c.Fill(Sdf.Ellipse(s / 2f, lidBottom, (r - l) * 0.45f, s * 0.12f), Brush.Radial(Color.Hex("#FFF4B0"), Color.Hex("#FFB800"), new(s / 2f, lidBottom), s * 0.3f), 2f);
            for (int i = 0; i < 4; i++) ArtUtil.Sparkle(c, s * (0.25f + 0.17f * i), lidBottom - s * (0.08f + 0.06f * (i % 2)), 7f);
        }
        ArtUtil.Glossy(c, box, wood, 3f, lidBottom, bottom);
        if (!open)
        {
            var lid = Sdf.Union(Sdf.RoundBox(s / 2f, (lidTop + lidBottom) / 2 + 6, (r - l) / 2, (lidBottom - lidTop) / 2 - 4, 10f),
                Sdf.Ellipse(s / 2f, lidTop + 14, (r - l) / 2, 14));
            ArtUtil.Glossy(c, lid, ArtUtil.Lighter(wood, 0.1f), 3f, lidTop, lidBottom);
        }
        // Bands and lock.
        foreach (float bx in new[] { l + s * 0.12f, r - s * 0.12f })
        {
            // A closed chest's bands run from lidTop to bottom (35.2 to 137.6). An open one has no
            // lid, so the centre moves down by half the lid's height and the bands start at
            // lidBottom, 76.8.
            var band = Sdf.RoundBox(bx, (lidTop + bottom) / 2 + (open ? (lidBottom - lidTop) / 2 : 0), s * 0.045f, (bottom - (open ? lidBottom : lidTop)) / 2, 3f);
            c.Fill(band, Brush.Vertical(ArtUtil.Lighter(metal, 0.3f), ArtUtil.Darker(metal, 0.25f), lidTop, bottom));
            c.Stroke(band, 2f, ArtUtil.Darker(metal, 0.5f));
        }
        // Covers the seam: the closed lid reaches two pixels below lidBottom, and the rim hides
        // that overlap.
        var rim = Sdf.RoundBox(s / 2f, lidBottom + 2, (r - l) / 2 + 2, s * 0.03f, 3f);
        c.Fill(rim, Brush.Vertical(ArtUtil.Lighter(metal, 0.3f), ArtUtil.Darker(metal, 0.2f), lidBottom - 5, lidBottom + 7));
        c.Stroke(rim, 2f, ArtUtil.Darker(metal, 0.5f));
        var plate = Sdf.RoundBox(s / 2f, lidBottom + s * 0.08f, s * 0.08f, s * 0.09f, 5f);
        ArtUtil.Glossy(c, plate, metal, 2f, lidBottom, lidBottom + s * 0.17f);
        c.Fill(Sdf.Union(Sdf.Circle(s / 2f, lidBottom + s * 0.07f, s * 0.022f),
            Sdf.Polygon(new(s / 2f - 3, lidBottom + s * 0.08f), new(s / 2f + 3, lidBottom + s * 0.08f), new(s / 2f + 4, lidBottom + s * 0.13f), new(s / 2f - 4, lidBottom + s * 0.13f))),
            Color.Hex("#3A2410"));
        return ArtUtil.ToSprite(c, name);
    }
}
