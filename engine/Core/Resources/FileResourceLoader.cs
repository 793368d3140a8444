using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Settings;

namespace Engine.Resources;

/// <summary>
/// The resource loader over the "assets" folder beside the binary (or the "AssetsPath" setting). Text comes
/// from files; sprites and clips from the sprite and clip providers, asked in the order they were added
/// (procedural art and sound); other asset types from a provider added for that type; templates from
/// <see cref="Templates"/>. Paths that leave the folder are refused with
/// <see cref="UnsafePathException"/>.
/// </summary>
public sealed class FileResourceLoader : IResourceLoader
{
    private static readonly string[] TextExtensions = { ".csv", ".json", ".txt", "" };
    private readonly Dictionary<Type, Func<string, object?>> _providers = new();
    private readonly List<ISpriteProvider> _spriteProviders = new();
    private readonly List<IClipProvider> _clipProviders = new();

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
    public static string DefaultRoot() => DefaultRoot(EngineSettings.Current);

    /// <summary>The assets folder under <paramref name="settings"/> (the app makes its loader before its host runs).</summary>
    public static string DefaultRoot(EngineSettings settings)
    {
        var configured = settings.GetPath("AssetsPath");
        return configured.Length > 0 ? configured : Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>Adds a sprite source, asked after those added before it.</summary>
    public FileResourceLoader AddSpriteProvider(ISpriteProvider provider)
    {
        _spriteProviders.Add(provider ?? throw new ArgumentNullException(nameof(provider)));
        return this;
    }

    /// <summary>Adds a clip source, asked after those added before it.</summary>
    public FileResourceLoader AddClipProvider(IClipProvider provider)
    {
        _clipProviders.Add(provider ?? throw new ArgumentNullException(nameof(provider)));
        return this;
    }

    /// <summary>Answers loads of <typeparamref name="T"/> with <paramref name="provider"/> (null: no such asset).</summary>
    public void AddProvider<T>(Func<string, T?> provider) where T : class => _providers[typeof(T)] = provider;

    /// <summary>
    /// The text at "Cfg/name": the first of "Cfg/name.csv", ".json", ".txt" and the exact path that exists,
    /// or null.
    /// </summary>
    public string? LoadText(string path) => FindText(path) is { } full ? File.ReadAllText(full) : null;

    /// <summary>Whether <see cref="LoadText"/> finds a file for the path (without reading it).</summary>
    public bool HasText(string path) => FindText(path) != null;

    private string? FindText(string path)
    {
        var clean = AssetPath.CheckRelative(path);
        for (int i = 0; i < TextExtensions.Length; i++)
            if (DataFolder.FindFile(AssetPath.Resolve(Root, clean + TextExtensions[i]), path) is { } full) return full;
        return null;
    }

    /// <summary>
    /// The asset at a path: a sprite or clip from their providers, text for <see cref="string"/>, another type
    /// from the provider added for it; otherwise null.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        var clean = AssetPath.CheckRelative(path);
        if (_providers.TryGetValue(typeof(T), out var provider)) return provider(clean) as T;
        if (typeof(T) == typeof(Sprite)) return LoadSprite(clean) as T;
        if (typeof(T) == typeof(AudioClip)) return LoadClip(clean) as T;
        if (typeof(T) == typeof(string)) return LoadText(clean) as T;
        return null;
    }

    /// <summary>The first sprite a provider gives for the path, or null.</summary>
    public Sprite? LoadSprite(string path)
    {
        var clean = AssetPath.CheckRelative(path);
        for (int i = 0; i < _spriteProviders.Count; i++)
            if (_spriteProviders[i].GetSprite(clean) is { } s) return s;
        return null;
    }

    /// <summary>The sprites of the sheet at the path from the first provider that has any; empty when none.</summary>
    public IReadOnlyList<Sprite> LoadSprites(string path)
    {
        var clean = AssetPath.CheckRelative(path);
        for (int i = 0; i < _spriteProviders.Count; i++)
        {
            var sheet = _spriteProviders[i].GetSprites(clean);
            if (sheet.Count > 0) return sheet;
        }
        return Array.Empty<Sprite>();
    }

    /// <summary>The first clip a provider gives for the path, or null.</summary>
    public AudioClip? LoadClip(string path)
    {
        var clean = AssetPath.CheckRelative(path);
        for (int i = 0; i < _clipProviders.Count; i++)
            if (_clipProviders[i].GetClip(clean) is { } c) return c;
        return null;
    }

    public SceneObject? InstantiateTemplate(string path, Transform? parent = null)
    {
        var clean = AssetPath.CheckRelative(path);
        return Templates.Has(clean) ? Templates.Instantiate(clean, parent) : null;
    }

    public string? ReadDataText(string path) => DataFolder.ReadText(path);
}
