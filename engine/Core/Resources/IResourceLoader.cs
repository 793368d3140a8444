namespace Engine.Resources;

/// <summary>
/// Loads the game's resources by path: text tables ("Cfg/name"), sprites ("T/..."), sound clips
/// ("S/...", "Music/...") and files of the read-only data folder. Paths never leave the data folder.
/// </summary>
public interface IResourceLoader
{
    /// <summary>The text of a resource, or null when there is none.</summary>
    string? LoadText(string path);
}
