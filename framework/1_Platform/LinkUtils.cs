using Engine.Rendering;
using Engine.UI;
using Engine.UI.Events;

namespace TavrixFrameworkV3;

/// <summary>Opens addresses outside the game. Only absolute http and https addresses are ever opened.</summary>
public static class LinkUtils
{
    public const string TAG = "LinkUtils";

    private static IUrlOpener? _opener;

    static LinkUtils() => Engine.Statics.Register(() => _opener = null);

    /// <summary>The system browser (tests put their own).</summary>
    public static IUrlOpener Opener
    {
        get => _opener ??= new DesktopUrlOpener();
        set => _opener = value;
    }

    /// <summary>Opens <paramref name="url"/> when it is an absolute http or https address; returns whether it did.</summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate((url ?? "").Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            LogUtils.LogWarning(TAG, "refused to open: " + url);
            return false;
        }
        Opener.Open(uri);
        return true;
    }

    /// <summary>Opens the link of the rich-text label under the pointer, if there is one.</summary>
    public static void OnPointerClickOnRichText(Label label, Camera? uiCamera, PointerEventData pointer)
    {
        var link = label.GetLinkAt(pointer.Position);
        if (link != null) OpenURL(link);
    }

    public static void OpenAppStoreAppInfoPage(string appStoreId) =>
        OpenURL(ConfigConst.AppStoreWebHost + "/app/id" + Uri.EscapeDataString(appStoreId ?? ""));

    /// <summary>The review form in the store app; a desktop has no store app, so the opener refuses its scheme.</summary>
    public static void OpenAppStoreReviewPage(string appId) =>
        OpenURL("itms-apps://" + ConfigConst.AppStoreHost + "/app/id" + Uri.EscapeDataString(appId ?? "") + "?action=write-review");

    /// <summary>Opens <paramref name="repUrl"/> when given, else the platform store app's page of the app on a tab; returns whether it opened.</summary>
    public static bool StoreStart(string appId, string? repUrl, string tabName) =>
        OpenURL(!string.IsNullOrEmpty(repUrl) ? repUrl : StoreDeepLink(appId, tabName));

    /// <summary>The store app's address of an app on a tab, both values escaped.</summary>
    public static string StoreDeepLink(string appId, string tabName) =>
        ConfigConst.StoreDeepLink + "/app?tab_name=" + Uri.EscapeDataString(tabName ?? "") + "&app_id=" + Uri.EscapeDataString(appId ?? "");
}
