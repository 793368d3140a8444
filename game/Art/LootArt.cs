/*
 * Paints the whole loot sheet at once, one chest per level. Paint accepts a single name and fills
 * the sheet in parallel through PaintChest, which works out a tier and a stud count from the
 * level. The tier picks metal, wood and extra sparkles.
 */
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The chest sheet "T/TreasureLoot/loot": twenty chests "loot_1" to "loot_20". Every five levels the metal
/// changes (bronze, silver, gold, crystal) and the wood darkens; within a tier the number of studs on the
/// lid counts the level up, so neighbouring levels differ at a glance.
/// </summary>
public sealed class LootArt : ArtFamily
{
    public const int Levels = 20;

    /// <summary>
    /// Metals and Woods are read with the same tier index, so they need equal lengths, matching the
    /// clamp in PaintChest.
    /// </summary>
    private static readonly Color[] Metals = { Color.Hex("#E0924A"), Color.Hex("#C9D6E3"), Color.Hex("#FFC53D"), Color.Hex("#7DF3FF") };
    private static readonly Color[] Woods = { Color.Hex("#9A5A2C"), Color.Hex("#7E4A26"), Color.Hex("#6B2F3A"), Color.Hex("#3B2F6B") };

    public override IReadOnlyList<Sprite>? Paint(string name, string path)
    {
        if (name != "loot") return null;
        var sheet = new Sprite[Levels];
        // The upper bound is exclusive, hence the + 1. Each level writes only its own slot and the
        // call returns once all are filled, so no lock is needed as long as PaintChest changes no
        // shared state.
        Parallel.For(1, Levels + 1, lv => sheet[lv - 1] = PaintChest(lv));
        return sheet;
    }

    public static Sprite PaintChest(int lv)
    {
        const int s = 128;
        var c = new PixelCanvas(s, s);
        // Levels 1 to 5 give tier 0 and 16 to 20 tier 3; the clamp keeps levels above 20 at the
        // last tier.
        var tier = Math.Clamp((lv - 1) / 5, 0, 3);
        var metal = Metals[tier];
        var wood = Woods[tier];
        float l = s * 0.12f, r = s * 0.88f, lidTop = s * 0.2f, lidBottom = s * 0.46f, bottom = s * 0.86f;
        var box = Sdf.RoundBox(s / 2f, (lidBottom + bottom) / 2, (r - l) / 2, (bottom - lidBottom) / 2, 7f);
        ArtUtil.Glossy(c, box, wood, 3f, lidBottom, bottom);
        var lid = Sdf.Union(Sdf.RoundBox(s / 2f, (lidTop + lidBottom) / 2 + 5, (r - l) / 2, (lidBottom - lidTop) / 2 - 3, 9f),
            Sdf.Ellipse(s / 2f, lidTop + 12, (r - l) / 2, 12));
        ArtUtil.Glossy(c, lid, ArtUtil.Lighter(wood, 0.12f), 3f, lidTop, lidBottom);
        foreach (var bx in new[] { l + s * 0.1f, r - s * 0.1f })
        {
            var band = Sdf.RoundBox(bx, (lidTop + bottom) / 2, s * 0.04f, (bottom - lidTop) / 2, 3f);
            c.Fill(band, Brush.Vertical(ArtUtil.Lighter(metal, 0.3f), ArtUtil.Darker(metal, 0.25f), lidTop, bottom));
        }
        var plate = Sdf.RoundBox(s / 2f, lidBottom + s * 0.07f, s * 0.08f, s * 0.085f, 5f);
        ArtUtil.Glossy(c, plate, metal, 2f, lidBottom, lidBottom + s * 0.16f);
        c.Fill(Sdf.Circle(s / 2f, lidBottom + s * 0.065f, s * 0.022f), Color.Hex("#2A1A0C"));
        // Starts again in each tier: level 5 has five studs, level 6 one.
        var studs = (lv - 1) % 5 + 1;
        for (var i = 0; i < studs; i++)
        {
            // Centres the row: three studs get the offsets -1, 0 and 1, which puts them at 51.2,
            // 64 and 76.8.
            var x = s / 2f + (i - (studs - 1) / 2f) * s * 0.1f;
            c.Fill(Sdf.Circle(x, lidTop + s * 0.12f, s * 0.03f), ArtUtil.Lighter(metal, 0.35f));
            c.Stroke(Sdf.Circle(x, lidTop + s * 0.12f, s * 0.03f), 1.5f, ArtUtil.Darker(metal, 0.5f));
        }
        // One sparkle from level 11, a second from level 16.
        if (tier >= 2) ArtUtil.Sparkle(c, r - 8, lidTop + 2, 8f);
        if (tier == 3) ArtUtil.Sparkle(c, l + 10, lidBottom + 14, 6f);
        return ArtUtil.ToSprite(c, "loot_" + lv);
    }
}
