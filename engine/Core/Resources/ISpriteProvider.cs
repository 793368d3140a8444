using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// A source of sprites by resource path (the procedural art answers "T/..." paths). The resource loader asks
/// its providers in turn after its own files.
/// </summary>
public interface ISpriteProvider
{
    /// <summary>The sprite at <paramref name="path"/>, or null when this provider has none.</summary>
    Sprite? GetSprite(string path);

    /// <summary>Every sprite at <paramref name="path"/> (a sheet holds several, each with its own name);
    /// empty when none.</summary>
    IReadOnlyList<Sprite> GetSprites(string path) => GetSprite(path) is { } s ? new[] { s } : Array.Empty<Sprite>();
}
