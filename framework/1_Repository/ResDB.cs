using Engine.Resources;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>The framework's front to the engine's resource loader: assets by path.</summary>
public static class ResDB
{
    public const string TAG = "ResDB";

    /// <summary>The asset of type <typeparamref name="T"/> at the path, or null (logged in the editor).</summary>
    public static T? Load<T>(string path) where T : class
    {
        object? asset = null;
        if (typeof(T) == typeof(string)) asset = ResourceHub.Loader.LoadText(path);
        if (asset is T t) return t;
        if (Utils.isEditor()) LogUtils.LogError(TAG, "ResDB.Load<T> fail,path:" + path);
        return null;
    }

    /// <summary>A new instance of the template at the path (its component <typeparamref name="T"/>), or null.</summary>
    public static T? LoadAndInstantiate<T>(string path) where T : class
    {
        if (!Templates.Has(path))
        {
            if (Utils.isEditor()) LogUtils.LogError(TAG, "ResDB.Load<T> fail,path:" + path);
            return null;
        }
        var obj = Templates.Instantiate(path);
        if (obj is T asObj) return asObj;
        return obj.GetComponent<T>();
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
