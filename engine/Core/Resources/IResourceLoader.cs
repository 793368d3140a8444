using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Resources;

/// <summary>
/// Loads the game's resources by path: text tables ("Cfg/name"), sprites ("T/..."), sound clips
/// ("S/...", "Music/..."), templates, and files of the read-only data folder. Paths never leave the data folder.
/// </summary>
public interface IResourceLoader
{
    /// <summary>The text of a resource, or null when there is none.</summary>
    string? LoadText(string path);

    /// <summary>The asset of type <typeparamref name="T"/> at a path (a sprite, a clip...), or null when there is none.</summary>
    T? Load<T>(string path) where T : class => null;

    /// <summary>The sprite at a path ("T/..."), or null.</summary>
    Sprite? LoadSprite(string path) => Load<Sprite>(path);

    /// <summary>Every sprite of the sheet at a path; empty when none.</summary>
    IReadOnlyList<Sprite> LoadSprites(string path) => LoadSprite(path) is { } s ? new[] { s } : Array.Empty<Sprite>();

    /// <summary>The audio clip at a path ("S/...", "Music/..."), or null.</summary>
    AudioClip? LoadClip(string path) => Load<AudioClip>(path);

    /// <summary>Builds the template registered at <paramref name="path"/> under a parent, or null when there is none.</summary>
    SceneObject? InstantiateTemplate(string path, Transform? parent = null) =>
        Templates.Has(path) ? Templates.Instantiate(path, parent) : null;

    /// <summary>The text of a file in the read-only data folder ("/Language/CsvPaths.txt"), or null when there is none.</summary>
    string? ReadDataText(string path) => null;
}
