using Engine.Scene;
using Engine.Settings;

namespace Engine.Resources;

/// <summary>
/// The resource loader over the "assets" folder beside the binary (or the "AssetsPath" setting). Text comes
/// from files; sprites, clips and other assets from the providers registered per asset type (procedural art
/// and sound); templates from <see cref="Templates"/>. Paths that leave the folder are refused with
/// <see cref="UnsafePathException"/>.
/// </summary>
public sealed class FileResourceLoader : IResourceLoader
{
    private static readonly string[] TextExtensions = { ".csv", ".json", ".txt", "" };
    private readonly Dictionary<Type, Func<string, object?>> _providers = new();

    /// <summary>A loader over <paramref name="root"/>, or over <see cref="DefaultRoot"/>.</summary>
    public FileResourceLoader(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot());
        DataFolder = new DataFolderReader(Root);
    }

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    /// <summary>The read-only data folder (the same folder).</summary>
    public DataFolderReader DataFolder { get; }

    /// <summary>The "AssetsPath" setting when given, otherwise "assets" in the app's folder.</summary>
    public static string DefaultRoot()
    {
        var configured = EngineSettings.Current.GetString("AssetsPath");
        return configured.Length > 0 ? configured : Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>Answers loads of <typeparamref name="T"/> with <paramref name="provider"/> (null: no such asset).</summary>
    public void AddProvider<T>(Func<string, T?> provider) where T : class => _providers[typeof(T)] = provider;

    /// <summary>
    /// The text at "Cfg/name": the first of "Cfg/name.csv", ".json", ".txt" and the exact path that exists,
    /// or null.
    /// </summary>
    public string? LoadText(string path)
    {
        var clean = AssetPath.CheckRelative(path);
        for (int i = 0; i < TextExtensions.Length; i++)
        {
            var full = AssetPath.Resolve(Root, clean + TextExtensions[i]);
            if (!File.Exists(full)) continue;
            if (!AssetPath.StaysInside(Root, full)) throw new UnsafePathException(path);
            return File.ReadAllText(full);
        }
        return null;
    }

    /// <summary>The asset from the provider of <typeparamref name="T"/>; text for <see cref="string"/>; otherwise null.</summary>
    public T? Load<T>(string path) where T : class
    {
        var clean = AssetPath.CheckRelative(path);
        if (_providers.TryGetValue(typeof(T), out var provider)) return provider(clean) as T;
        if (typeof(T) == typeof(string)) return LoadText(clean) as T;
        return null;
    }

    public SceneObject? InstantiateTemplate(string path, Transform? parent = null)
    {
        var clean = AssetPath.CheckRelative(path);
        return Templates.Has(clean) ? Templates.Instantiate(clean, parent) : null;
    }

    public string? ReadDataText(string path) => DataFolder.ReadText(path);
}
