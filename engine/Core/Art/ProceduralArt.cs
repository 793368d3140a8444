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

    /// <summary>
    /// When on, a picture asked for by its path alone is painted at once on a worker thread: it is about to be
    /// shown, and the pictures of a new screen then paint side by side instead of one after another in its
    /// first frame. For a window on a machine with more than one core; off by default (headless runs never
    /// read the pixels, and sheets are never painted ahead: most of their pictures are never shown).
    /// </summary>
    public bool PaintAhead { get; set; }

    public Sprite? GetSprite(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        bool known = _cache.ContainsKey(path);
        var all = GetSprites(path);
        if (all.Count == 0) return null;
        if (PaintAhead && !known) all[0].Texture.PaintAhead();
        return all[0];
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
