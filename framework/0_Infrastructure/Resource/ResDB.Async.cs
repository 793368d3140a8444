using System.Runtime.ExceptionServices;
using Engine.Resources;

namespace TavrixFrameworkV3;

public static partial class ResDB
{
    /// <summary>An awaiter over a pending load, so that <c>await request</c> works.</summary>
    public static ResourceLoadAwaiter GetAwaiter(this ResourceRequest request) => new(request);

    /// <summary>
    /// Loads the path on a later frame and results in the asset when it is a <typeparamref name="T"/>, else
    /// null; a load that fails ends the task with its error.
    /// </summary>
    public static async Task<T?> TryLoadByResPath<T>(string path) where T : class
    {
        var request = ResourceLoads.LoadAsync<T>(path);
        await request;
        if (request.Error != null) ExceptionDispatchInfo.Capture(request.Error).Throw();
        return request.Asset as T;
    }

    /// <summary>
    /// The asset of the address's path in the language's folder, else in the "default" folder; null when
    /// neither has it. The language's member name is the folder.
    /// </summary>
    public static async Task<T?> TryLoadByURI<T>(string uri, DeviceLanguage language) where T : class
    {
        var path = URI2Path(uri).Substring(1);
        var pathWithLang = language + "/" + path;
        var pathWithDefLang = "default/" + path;
        LogUtils.Log(TAG, "TryLoadByURI.uri:" + uri + ",path:" + path + ",pathWithLang:" + pathWithLang + ",pathWithDefLang:" + pathWithDefLang);
        return await TryLoadByResPath<T>(pathWithLang) ?? await TryLoadByResPath<T>(pathWithDefLang);
    }

    /// <summary>Asset bundles are not part of this build: the task fails with the not-implemented error.</summary>
    public static Task<T?> TryLoadByAssertBundle<T>(string bundleKey, string assetName) where T : class =>
        Task.FromException<T?>(new NotImplementedException());

    /// <summary>Asset bundles are not part of this build: raises the not-implemented error.</summary>
    public static object LoadAssertBundle(string uri, DeviceLanguage language) => throw new NotImplementedException();
}
