using Engine;
using Engine.Art;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Item icons "T/Item/{name}" by the item's name: gold is a coin, hearts a pink heart gem, power a bolt,
/// suit items their symbol, treasures as in the treasure family, gems ("BaoShi", with "_Lv{n}") a gem, chests a chest, the field
/// modules ("fk_...") their module tile, the ocean heart a sea-blue heart, the ark heart a golden one, the bottle, the captain's cap and the mate's helm
/// their own pictures, anything else a round badge with a star in a colour of its own. Names that are plain numbers give none (the caller then
/// has the name form).
/// </summary>
public static partial class ItemArt
{
    public static Sprite? PaintPath(string name)
    {
        if (name.Length == 0 || int.TryParse(name, out _)) return null;
        string path = "T/Item/" + name;
        var k = name.ToLowerInvariant();
        uint seed = MathUtil.StableHash(name);
        switch (name)
        {
            case "Gold": return CoinArt.Paint(path);
            case "Heart": return Heart(path, Color.Hex("#FF4F8B"));
            case "Power": return Bolt(path);
            case "Diamonds": return SuitArt.Paint(0, 128, path);
            case "Clubs": return SuitArt.Paint(1, 128, path);
            case "Hearts": return SuitArt.Paint(2, 128, path);
            case "Spades": return SuitArt.Paint(3, 128, path);
            case "HaiYangZhiXin": return Heart(path, Color.Hex("#2FA8FF"));
            case "FangZhouZhiXin": return Heart(path, Color.Hex("#FFA928"));
            case "Bottle": return BlockArt.Bottle(path);
            case "Captain": return Captain(path);
            case "Mate": return Helm(path);
        }
        if (ModuleOf(name) is { } module) return ModuleArt.Paint(module, path);
        if (name.StartsWith("Treasure_", StringComparison.Ordinal) && TreasureArt.Paint(name, path) is { } treasure) return treasure;
        if (k.Contains("baoshi") || k.Contains("gem")) return GemArt.Paint(path, seed >> 4, ArtUtil.TrailingNumber(k.Replace("lv", ""), 1));
        if (k.Contains("chest") || k.Contains("box") || k.Contains("baoxiang") || k.Contains("loot")) return ChestArt.Paint(path, k);
        if (k.Contains("ship")) return ShipArt.Paint((int)(seed % 4), 1, path);
        return Badge(path, seed);
    }

    private static Sprite Heart(string path, Color colour)
    {
        var c = new PixelCanvas(128, 128);
        var shape = SuitArt.Heart(64, 66, 50);
        ArtUtil.Glossy(c, shape, colour, 4f, 16, 116);
        ArtUtil.Sparkle(c, 44, 40, 9f);
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite Bolt(string path)
    {
        var c = new PixelCanvas(128, 128);
        var bolt = Sdf.Polygon(new(74, 8), new(30, 72), new(60, 72), new(50, 120), new(98, 52), new(68, 52), new(84, 8));
        ArtUtil.Glossy(c, Sdf.Offset(bolt, 2), Color.Hex("#FFD23F"), 3f, 8, 120);
        return ArtUtil.ToSprite(c, path);
    }

    private static Sprite Badge(string path, uint seed)
    {
        var c = new PixelCanvas(128, 128);
        var col = ArtUtil.Hsv((seed % 360) / 360f, 0.6f, 0.9f);
        var disc = Sdf.Circle(64, 64, 50);
        ArtUtil.Glossy(c, disc, col, 4f, 14, 114);
        var star = Sdf.Star(64, 66, 30, 13, 5);
        c.Fill(star, Brush.Vertical(Color.White, ArtUtil.Lighter(col, 0.6f), 36, 96));
        c.Stroke(star, 2f, ArtUtil.Darker(col, 0.4f));
        return ArtUtil.ToSprite(c, path);
    }
}
