using System.Collections;
using Engine.Http;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A one-shot download: GETs an address (10 s time-out), reports the finished request, and a frame later removes itself.</summary>
public class HttpUtil : Component
{
    public delegate void OnSuccess(HttpRequest request, string url);
    public delegate void OnErr(HttpRequest request, string url);

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The time-out of a download (tests shorten it).</summary>
    public static TimeSpan Timeout = DefaultTimeout;

    public OnSuccess? onSuccess;
    public OnErr? onErr;

    static HttpUtil() => Engine.Statics.Register(() => Timeout = DefaultTimeout);

    /// <summary>Adds a new download component to <paramref name="target"/> and starts it.</summary>
    public static HttpUtil HttpGet(SceneObject target, string url, OnSuccess? onSuccess, OnErr? onErr)
    {
        if (Utils.isEditor()) LogUtils.Log(nameof(HttpUtil), string.Format("HttpGet:{0}", url));
        var c = target.AddComponent<HttpUtil>();
        c.HttpGet(url, onSuccess, onErr);
        return c;
    }

    public void HttpGet(string url, OnSuccess? onSuccess, OnErr? onErr)
    {
        this.onSuccess = onSuccess;
        this.onErr = onErr;
        StartRoutine(Download(url));
    }

    private IEnumerator Download(string url)
    {
        var req = HttpRequest.Get(url, Timeout);
        while (!req.IsDone) yield return null;
        try
        {
            Finish(req, url);
        }
        finally
        {
            req.Dispose();
        }
        yield return null;
        SceneObject.Destroy(this);
    }

    protected virtual void Finish(HttpRequest req, string url)
    {
        if (req.Succeeded) onSuccess?.Invoke(req, url);
        else onErr?.Invoke(req, url);
    }
}
