using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Opens another app's page in the store. A desktop has no store app: the store's page opens in the browser when an id is set.</summary>
public static class ToStoreAPP
{
    public static void StoreStart(string? appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            LogStream.Warning("StoreStart: no store application id is set");
            return;
        }
        LinkUtils.StoreStart(appId, null, "details");
    }
}
