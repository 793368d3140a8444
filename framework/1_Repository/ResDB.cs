using Engine.Logging;
using Engine.Rendering;
using Engine.Resources;

namespace TavrixFrameworkV3;

/// <summary>The framework's front to the engine's resource loader: assets by path.</summary>
public static partial class ResDB
{
    public const string TAG = "ResDB";

    /// <summary>The asset of type <typeparamref name="T"/> at the path (text for <see cref="string"/>), or null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var loader = ResourceHub.Loader;
        T? asset = typeof(T) == typeof(string) ? loader.LoadText(path) as T : loader.Load<T>(path);
        if (asset == null && Utils.isEditor()) LogStream.Error("ResDB.Load<T> fail,path:" + path);
        return asset;
    }

    /// <summary>
    /// A new instance of the template at the path: the scene object itself when <typeparamref name="T"/> asks
    /// for one, otherwise its component of that type; null when the path has no template.
    /// </summary>
    public static T? LoadAndInstantiate<T>(string path) where T : class
    {
        var obj = ResourceHub.Loader.InstantiateTemplate(path);
        if (obj == null)
        {
            if (Utils.isEditor()) LogStream.Error("ResDB.Load<T> fail,path:" + path);
            return null;
        }
        return obj as T ?? obj.GetComponent<T>();
    }

    /// <summary>The sprite named <paramref name="name"/> (exactly) among the sprites of the sheet at the path, or null.</summary>
    public static Sprite? LoadSpriteMultiple(string path, string name)
    {
        var loader = ResourceHub.Loader;
        IReadOnlyList<Sprite> sprites = loader.LoadSprites(path);
        if (sprites.Count == 0)
        {
            if (Utils.isEditor()) LogStream.Error("ResDB.LoadSpriteMultiple fail, sprites not found at path: " + path);
            return null;
        }
        for (int i = 0; i < sprites.Count; i++)
            if (string.Equals(sprites[i].Name, name, StringComparison.Ordinal)) return sprites[i];
        if (Utils.isEditor())
            LogStream.Error("ResDB.LoadSpriteMultiple fail, sprite '" + name + "' not found in atlas at path: " + path);
        return null;
    }

    /// <summary>The absolute path of an address (beginning with "/").</summary>
    public static string URI2Path(string uri) => new Uri(uri).AbsolutePath;

    /// <summary>The scheme of an address.</summary>
    public static string URI2assertBundleName(string uri) => new Uri(uri).Scheme;

    /// <summary>The last segment of an address's path.</summary>
    public static string URI2assertBundleAssName(string uri)
    {
        var parts = new Uri(uri).AbsolutePath.Split('/');
        return parts[^1];
    }
}
