using Engine.Logging;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Opens the store app's review tab of an app ("…/app?tab_name=review&amp;app_id=" + id). A desktop has no
/// store app: the address opens only when the store's deep link is an http or https address.
/// </summary>
public class ToStoreAPP : Component
{
    public string appId = "";

    public void OnClick() => StoreStart(appId);

    /// <summary>Returns whether the page opened; without an id (a build that has none) nothing opens.</summary>
    public static bool StoreStart(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            LogStream.Info("StoreStart: no store application id is set");
            return false;
        }
        return LinkUtils.StoreStart(appId, null, "review");
    }
}
