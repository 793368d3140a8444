namespace Engine.Resources;

/// <summary>
/// Reads files of the app's read-only data folder by relative path ("/Language/CsvPaths.txt"; one leading "/"
/// is allowed). Paths that leave the folder are refused with <see cref="UnsafePathException"/>.
/// </summary>
public sealed class DataFolderReader
{
    /// <summary>A reader over the folder <paramref name="root"/>.</summary>
    public DataFolderReader(string root) => Root = Path.GetFullPath(root);

    /// <summary>The data folder.</summary>
    public string Root { get; }

    // The folder's links are followed once: each file then walks only its own part of the path.
    private string? _realRoot;

    /// <summary>The full path of a file in the folder (whether or not it exists).</summary>
    public string GetPath(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        var p = relative.Replace('\\', '/');
        if (p.StartsWith('/') && !p.StartsWith("//", StringComparison.Ordinal)) p = p.Substring(1);
        return AssetPath.Resolve(Root, AssetPath.CheckRelative(p));
    }

    /// <summary>The file's text, or null when there is no such file.</summary>
    public string? ReadText(string relative) => FindFile(GetPath(relative), relative) is { } full ? File.ReadAllText(full) : null;

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public byte[]? ReadBytes(string relative) => FindFile(GetPath(relative), relative) is { } full ? File.ReadAllBytes(full) : null;

    /// <summary>
    /// <paramref name="full"/> when that file exists, null when not; throws <see cref="UnsafePathException"/> naming
    /// <paramref name="asked"/> when a link on the way leads out of the folder.
    /// </summary>
    internal string? FindFile(string full, string asked)
    {
        if (!File.Exists(full)) return null;
        if (!AssetPath.StaysInside(Root, _realRoot ??= AssetPath.RealFolder(Root), full)) throw new UnsafePathException(asked);
        return full;
    }
}
