using Engine.Rendering;
using Engine.Resources;

namespace Engine.Art;

/// <summary>
/// Answers sprite paths with pictures drawn in code. The game registers its families by path prefix; the
/// longest matching prefix draws. Results are cached per path and identical for the same path on every run.
/// </summary>
public sealed class ProceduralArt : ISpriteProvider
{
    private readonly List<(string prefix, ArtFamily family)> _families = new();
    private readonly Dictionary<string, IReadOnlyList<Sprite>> _cache = new();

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
