using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Http;
using Engine.Scene;
using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>
/// Fetches the announcement of this channel and device language from the file host and hands it out at
/// most <see cref="maxViewCount"/> times per distinct text; a last line in brackets is its link.
/// </summary>
public class PublicMsgHelper : Component
{
    public const string TAG = "PublicMsgHelper";
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The longest announcement taken, in bytes: a few screens of text.</summary>
    public const long MaxBytes = 64 * 1024;

    public static PublicMsgHelper? Instance;

    public int maxViewCount = 3;

    static PublicMsgHelper() => Engine.Statics.Register(() => Instance = null);

    protected override void Awake() => Instance = this;

    /// <summary>The announcement's address for a channel and a language member name.</summary>
    public static string GetUrl(string channel, string language) => ConfigConst.PublicMsgAddress(channel, language);

    /// <summary>Fetches the announcement and calls exactly one of the three.</summary>
    public void LoadAndShow(Action<string> onEvtLoadOK, Action? onErr, Action? onNoNeed2Show)
    {
        if (string.IsNullOrEmpty(ConfigConst.FileHost))
        {
            LogUtils.Log(TAG, "file host not set: no announcement");
            onErr?.Invoke();
            return;
        }
        if (ConfigConst.FileHostProblem() is { } problem)
        {
            LogUtils.LogError(TAG, problem);
            onErr?.Invoke();
            return;
        }
        var url = GetUrl(ConfigConst.ChannelName, DeviceLanguages.Current.ToString());
        LogUtils.Log(TAG, "PublicMsgHelper.url: " + url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            LogUtils.LogError(TAG, "not an address: " + url);
            onErr?.Invoke();
            return;
        }
        url = uri.AbsoluteUri;
        LogUtils.Log(TAG, "PublicMsgHelper.url.EscapeUriString: " + url);
        StartRoutine(DownloadText(url, onEvtLoadOK, onErr, onNoNeed2Show));
    }

    public IEnumerator DownloadText(string url, Action<string> onEvtLoadOK, Action? onErr, Action? onNoNeed2Show)
    {
        using var req = HttpRequest.Get(url, RequestTimeout, MaxBytes);
        while (!req.IsDone) yield return null;
        if (!req.Succeeded)
        {
            LogUtils.Log(TAG, url);
            LogUtils.LogError(TAG, req.Error ?? "download failed");
            onErr?.Invoke();
            yield break;
        }
        var text = req.Text ?? "";
        // "204 No Content" or a body cut to nothing: there is no announcement, not an empty one to show.
        if (string.IsNullOrWhiteSpace(text))
        {
            LogUtils.Log(TAG, "no announcement (an empty answer, status " + req.StatusCode.ToString(CultureInfo.InvariantCulture) + ")");
            onNoNeed2Show?.Invoke();
            yield break;
        }
        if (!isShowed(text) || Utils.isEditor()) onEvtLoadOK(text);
        else onNoNeed2Show?.Invoke();
    }

    /// <summary>
    /// Counts one display of the text and tells whether its limit was already reached. The count is keyed by
    /// the MD5 of the text's UTF-8 bytes, so two Chinese texts never share one count.
    /// </summary>
    public bool isShowed(string text)
    {
        var key = Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
        var store = Preferences.Store;
        int n = store.GetInt(key, 0);
        if (n < maxViewCount) store.SetInt(key, n + 1);
        return n >= maxViewCount;
    }

    /// <summary>The text without its link line.</summary>
    public static string GetContent(string dataStr)
    {
        var lines = dataStr.Split('\n');
        int n = HasLink(lines) ? lines.Length - 1 : lines.Length;
        return string.Join("\n", lines, 0, n);
    }

    /// <summary>The address of the link line, or the empty text.</summary>
    public static string GetLinkUrl(string dataStr)
    {
        var lines = dataStr.Split('\n');
        if (!HasLink(lines)) return "";
        var last = lines[^1];
        return last.Length >= 2 ? last.Substring(1, last.Length - 2) : "";
    }

    public static bool HasLink(string[]? d) => d != null && d.Length > 0 && d[^1].StartsWith('[');

    /// <summary>Opens a web address of the announcement; anything that is not an http or https address is refused.</summary>
    public static void GoUrl(string urlGo)
    {
        if (string.IsNullOrEmpty(urlGo) || !urlGo.ToLowerInvariant().StartsWith("http", StringComparison.Ordinal)) return;
        LinkUtils.OpenURL(urlGo);
    }
}
