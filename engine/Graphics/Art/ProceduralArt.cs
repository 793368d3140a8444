using Engine.Rendering;
using Engine.Resources;

namespace Engine.Graphics.Art;

/// <summary>
/// Answers sprite paths with pictures drawn in code. Families are registered by path prefix; the longest
/// matching prefix draws. Results are cached per path and identical for the same path on every run.
/// </summary>
public sealed class ProceduralArt : ISpriteProvider
{
    private readonly List<(string prefix, ArtFamily family)> _families = new();
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _cache = new();

    /// <summary>A provider with the game's built-in families (suits, fish, ships, chests, gems, coins, buttons, items, backdrops, panels, gem sockets).</summary>
    public static ProceduralArt CreateDefault()
    {
        var art = new ProceduralArt();
        art.Register("T/Suits/", ArtFamily.From(SuitArt.PaintPath));
        art.Register("T/FishType/", new FishArt());
        art.Register("T/Ship/", ArtFamily.From(ShipArt.PaintPath));
        art.Register("T/Chest/", ArtFamily.From(n => ChestArt.Paint("T/Chest/" + n, n)));
        art.Register("T/Gem/", ArtFamily.From(n => GemArt.Paint("T/Gem/" + n, MathUtil.StableHash(n))));
        art.Register("T/Coin/", ArtFamily.From(n => CoinArt.Paint("T/Coin/" + n)));
        art.Register("T/Button/", ArtFamily.From(ButtonArt.PaintPath));
        art.Register("T/Item/", ArtFamily.From(ItemArt.PaintPath));
        art.Register("T/Bg/", ArtFamily.From(BackdropArt.PaintPath));
        art.Register("T/QualityBG/", ArtFamily.From(PanelArt.PaintQuality));
        art.Register("T/ModelBG/", ArtFamily.From(PanelArt.PaintModel));
        art.Register("T/EiqType/", ArtFamily.From(PanelArt.PaintSlot));
        return art;
    }

    /// <summary>Adds (or replaces) the family for paths starting with <paramref name="prefix"/>.</summary>
    public void Register(string prefix, ArtFamily family)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        _families.RemoveAll(f => f.prefix == prefix);
        _families.Add((prefix, family));
        _families.Sort((a, b) => b.prefix.Length.CompareTo(a.prefix.Length));
        _cache.Clear();
    }

    public bool HasFamily(string path) => FindFamily(path).family != null;

    public Sprite? GetSprite(string path)
    {
        var all = GetSprites(path);
        return all.Count > 0 ? all[0] : null;
    }

    public IReadOnlyList<Sprite> GetSprites(string path)
    {
        if (string.IsNullOrEmpty(path)) return Array.Empty<Sprite>();
        if (_cache.TryGetValue(path, out var hit)) return hit;
        var (prefix, family) = FindFamily(path);
        IReadOnlyList<Sprite> result = family?.Paint(path.Substring(prefix!.Length), path) ?? Array.Empty<Sprite>();
        _cache[path] = result;
        return result;
    }

    private (string? prefix, ArtFamily? family) FindFamily(string path)
    {
        foreach (var (prefix, family) in _families)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) return (prefix, family);
        return (null, null);
    }
}
