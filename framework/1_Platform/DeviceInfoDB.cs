using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>The install's device id and the device facts of the analytics device record.</summary>
public static class DeviceInfoDB
{
    public const string PrefKey = "DeviceUniqueID";
    public const string EditorDeviceId = "Debug_6";

    public static string? deviceUniqueID;
    public static OrderedDictionary<string, string>? deviceInfo;

    static DeviceInfoDB() => Engine.Statics.Register(() =>
    {
        deviceUniqueID = null;
        deviceInfo = null;
    });

    /// <summary>
    /// The device id: "Debug_6" in development mode; else the system's identifier, or, when that is
    /// unusable, the GUID stored under "DeviceUniqueID" (made and saved at once on the first run).
    /// </summary>
    public static string GetDeviceID()
    {
        if (Utils.isEditor()) return EditorDeviceId;
        if (deviceUniqueID != null) return deviceUniqueID;
        var id = AndroidUtils.Bridge.GetSystemDeviceId() ?? "";
        if (IsUnusable(id))
        {
            var store = Preferences.Store;
            id = store.GetString(PrefKey, "");
            if (string.IsNullOrEmpty(id))
            {
                id = Guid.NewGuid().ToString("D");
                store.SetString(PrefKey, id);
                PlayerData.SaveStore();
            }
        }
        deviceUniqueID = id;
        return id;
    }

    /// <summary>Whether a system identifier cannot serve as the device id.</summary>
    public static bool IsUnusable(string id) =>
        id.Length == 0 || id == "unknown" || id.Contains("0000", StringComparison.Ordinal) || id.Contains("n/a", StringComparison.Ordinal);

    /// <summary>The device facts, gathered once per process.</summary>
    public static OrderedDictionary<string, string> GetInfo() => deviceInfo ??= AndroidUtils.Bridge.GetSystemInfo();
}
