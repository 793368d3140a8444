using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A named set of sprites (an atlas or a multi-sprite sheet). Sprites are kept under their exact names;
/// lookups try the name as given, then the name lower-cased (paths carry capitals, atlases lower-case names).
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }
    public int SpriteCount => _sprites.Count;

    /// <summary>Adds a sprite under its own name (replacing one of the same name).</summary>
    public void Add(Sprite sprite) => Add(sprite.Name, sprite);

    /// <summary>Adds a sprite under <paramref name="name"/> (replacing one of the same name).</summary>
    public void Add(string name, Sprite sprite) => _sprites[name] = sprite;

    /// <summary>The sprite of that exact name, else of the lower-cased name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        return _sprites.TryGetValue(name.ToLowerInvariant(), out s) ? s : null;
    }

    /// <summary>An atlas of the given sprites (for example the sprites of a multi-sprite sheet from the loader).</summary>
    public static SpriteAtlas FromSprites(string name, IEnumerable<Sprite> sprites)
    {
        var atlas = new SpriteAtlas(name);
        foreach (var s in sprites) atlas.Add(s);
        return atlas;
    }

    /// <summary>Cuts a sheet into a grid of sprites named "name_0", "name_1"... row by row from the top left
    /// (or by <paramref name="names"/> when given).</summary>
    public static SpriteAtlas FromSheet(Texture sheet, int columns, int rows, IReadOnlyList<string>? names = null)
    {
        var atlas = new SpriteAtlas(sheet.Name);
        int w = sheet.Width / columns, h = sheet.Height / rows;
        for (int r = 0, i = 0; r < rows; r++)
            for (int c = 0; c < columns; c++, i++)
            {
                var name = names != null && i < names.Count ? names[i] : sheet.Name + "_" + i;
                atlas.Add(new Sprite(sheet, new Rect(c * w, r * h, w, h), name: name));
            }
        return atlas;
    }
}
