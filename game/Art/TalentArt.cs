using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Talent icons "T/Talent/{itemId}", in the finish of the item icons (glossy shapes with a dark rim, a soft
/// shadow and a sparkle): the fishing talents show the bubble, the aim line, the run clock, the fish and the
/// devourer's eye with what the talent changes; the sea talents show fuel, gold panning, the bag and the three
/// passes. An unknown talent gets a star badge of its own colour.
/// </summary>
public static partial class TalentArt
{
    public const string Prefix = "T/Talent/";

    private static readonly Color Bubble = Color.Hex("#7FD3FF");
    private static readonly Color Fire = Color.Hex("#FF7A3D");
    private static readonly Color GoldColor = Color.Hex("#FFC23D");
    private static readonly Color Eye = Color.Hex("#8E5BD8");

    public static Sprite? PaintPath(string name)
    {
        if (name.Length == 0) return null;
        var path = Prefix + name;
        var c = new PixelCanvas(128, 128);
        switch (name)
        {
            case "DamageAllFish": AllFishDamage(c); break;
            case "UpdateAddRay": AimLine(c); break;
            case "UpdateFishTime": Clock(c); break;
            case "Update_FishR": Fish(c, 58, 70, 1.25f, Color.Hex("#FF6F91")); Arrow(c, true); break;
            case "Update_FishSpeed": Fish(c, 56, 70, 1.2f, Color.Hex("#3CC8B4")); Arrow(c, false); break;
            case "Update_ShootRate": Volley(c); break;
            case "Update_BossFishCount": EyeOf(c, 56, 52, 0.9f); Fish(c, 90, 98, 0.62f, Color.Hex("#FF9A3D")); Fish(c, 40, 104, 0.5f, Color.Hex("#4FA8E8")); break;
            case "Update_BossR": EyeOf(c, 58, 66, 1.1f); Arrow(c, true); break;
            case "DamageBoss": EyeOf(c, 46, 48, 0.62f); Sword(c); break;
            case "Update_DamageCount": Pierce(c); break;
            case "UpdateAddPower": Fuel(c); break;
            case "UpdateAddDiamondOnDelBlock": Panning(c); break;
            case "TreasureBagSize": Backpack(c); break;
            case "ShopRight": Ticket(c, Color.Hex("#E4573D")); Skull(c); break;
            case "TreasureRight": Ticket(c, Color.Hex("#D9892B")); Chest(c); break;
            case "DriftRight": Ticket(c, Color.Hex("#23A7A0")); Bottle(c); break;
            default: Badge(c, MathUtil.StableHash(name)); break;
        }
        return ArtUtil.ToSprite(c, path);
    }

    /// <summary>A fish facing left, <paramref name="s"/> times the standard size, centred on its body.</summary>
    private static void Fish(PixelCanvas c, float x, float y, float s, Color colour)
    {
        var body = Sdf.Ellipse(x, y, 30 * s, 19 * s);
        var tail = Sdf.Polygon(new(x + 20 * s, y), new(x + 46 * s, y - 19 * s), new(x + 42 * s, y), new(x + 46 * s, y + 19 * s));
        var fin = Sdf.Polygon(new(x - 6 * s, y - 16 * s), new(x + 10 * s, y - 28 * s), new(x + 14 * s, y - 14 * s));
        ArtUtil.Glossy(c, Sdf.Union(body, tail, fin), colour, 3f, y - 28 * s, y + 20 * s);
        c.Fill(Sdf.Circle(x - 15 * s, y - 4 * s, 6 * s), Color.White);
        c.Fill(Sdf.Circle(x - 16 * s, y - 4 * s, 3.2f * s), Color.Hex("#1C2B3A"));
    }

    /// <summary>The small round badge in the upper right corner with a white arrow, up (more) or down (less).</summary>
    private static void Arrow(PixelCanvas c, bool up)
    {
        var disc = Sdf.Circle(100, 28, 22);
        ArtUtil.Glossy(c, disc, up ? Color.Hex("#46C46E") : Color.Hex("#3B8BE0"), 3f, 6, 50);
        var d = up ? -1f : 1f;
        var arrow = Sdf.Union(
            Sdf.Polygon(new(100, 28 + 14 * d), new(88, 28 + 1 * d), new(112, 28 + 1 * d)),
            Sdf.RoundBox(100, 28 - 4 * d, 4.5f, 9, 1.5f));
        c.Fill(arrow, Color.White);
    }

    /// <summary>The devourer: a purple eye with a dark pupil, <paramref name="s"/> times the standard size.</summary>
    private static void EyeOf(PixelCanvas c, float x, float y, float s)
    {
        var ball = Sdf.Circle(x, y, 40 * s);
        ArtUtil.Glossy(c, ball, Eye, 3f, y - 40 * s, y + 40 * s);
        c.Fill(Sdf.Ellipse(x, y + 2 * s, 28 * s, 20 * s), Color.Hex("#FFF6E8"));
        c.Fill(Sdf.Circle(x, y + 2 * s, 14 * s), Brush.Vertical(Color.Hex("#FFB23D"), Color.Hex("#D9472B"), y - 12 * s, y + 16 * s));
        c.Fill(Sdf.Ellipse(x, y + 2 * s, 4.5f * s, 11 * s), Color.Hex("#1A0F24"));
        ArtUtil.Sparkle(c, x - 16 * s, y - 20 * s, 7 * s);
    }

    private static void Badge(PixelCanvas c, uint seed)
    {
        var col = ArtUtil.Hsv((seed % 360) / 360f, 0.6f, 0.9f);
        ArtUtil.Glossy(c, Sdf.Circle(64, 64, 50), col, 4f, 14, 114);
        var star = Sdf.Star(64, 66, 30, 13, 5);
        c.Fill(star, Brush.Vertical(Color.White, ArtUtil.Lighter(col, 0.6f), 36, 96));
        c.Stroke(star, 2f, ArtUtil.Darker(col, 0.4f));
    }

    private static Vector2 P(float x, float y) => new(x, y);
}
