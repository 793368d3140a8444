/*
 * Answers the platform questions that AndroidUtils, AppInfoDB and DeviceInfoDB ask through
 * AndroidUtils.Bridge, which creates this class when no other bridge was set. Name and version are
 * looked up in the settings first and then in the assembly that started the process. It keeps no
 * state, so each call reads its sources again and any caching is left to the callers.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Settings;

namespace TavrixFrameworkV3;

/// <summary>
/// The desktop's answers: package name and version from the settings ("PackageName", "AppVersion",
/// "AppVersionCode"), else from the game's executable; no system device id, so each install keeps a
/// generated one; host messages go nowhere, since no host activity exists.
/// </summary>
public sealed class DesktopPlatformBridge : IPlatformBridge
{
    public const string PackageNameKey = "PackageName";
    public const string VersionKey = "AppVersion";
    public const string VersionCodeKey = "AppVersionCode";

    public string GetPackageName()
    {
        var name = EngineSettings.Current.GetString(PackageNameKey).Trim();
        // Trimming makes a setting of only spaces count as unset. The literal is reached only when
        // the assembly has no name.
        return name.Length > 0 ? name : EntryAssembly().GetName().Name ?? "FishVoyage";
    }

    public int GetVersionCode() => EngineSettings.Current.GetInt(VersionCodeKey, 1);

    public string GetVersionName()
    {
        var v = EngineSettings.Current.GetString(VersionKey).Trim();
        // A version from the settings is returned whole, including any "+" suffix; only the
        // assembly's text is cut below.
        if (v.Length > 0) return v;
        var info = EntryAssembly().GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info))
        {
            // Drops build metadata: "1.4.2+abc" has its plus at index 5 and gives "1.4.2". A plus
            // at index 0 leaves the text uncut, so the result is never empty.
            int plus = info.IndexOf('+');
            return plus > 0 ? info.Substring(0, plus) : info;
        }
        var n = EntryAssembly().GetName().Version;
        return n == null ? "1.0.0" : n.ToString(3);
    }

    public string GetSystemDeviceId() => "";

    public OrderedDictionary<string, string> GetSystemInfo()
    {
        string api = "OpenGLCore";
        // DeviceInfoStr.Lines looks these keys up by exact spelling and prints a blank for one it
        // can't find, so rename a key in both places. DeviceInfoDB.GetInfo keeps the first result,
        // so through it the resolution stays as it was at that call.
        return new OrderedDictionary<string, string>
        {
            ["GraphicsAPI"] = api,
            ["ActiveColorSpace"] = "Gamma",
            ["DeviceModel"] = "PC " + RuntimeInformation.OSArchitecture,
            ["DeviceName"] = Environment.MachineName,
            ["DeviceType"] = "Desktop",
            ["OperatingSystem"] = RuntimeInformation.OSDescription,
            ["OperatingSystemFamily"] = OsFamily(),
            ["ProcessorType"] = RuntimeInformation.ProcessArchitecture.ToString(),
            ["ProcessorCount"] = Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture),
            // No portable source tells the clock speed or the graphics card's memory and ids.
            ["ProcessorFrequency"] = "0",
            ["SystemMemorySize"] = new DesktopHardware().SystemMemorySize.ToString(CultureInfo.InvariantCulture),
            ["GraphicsMemorySize"] = "0",
            ["GraphicsDeviceName"] = "",
            ["GraphicsDeviceType"] = api,
            ["GraphicsDeviceVendor"] = "",
            ["GraphicsDeviceVendorID"] = "0",
            ["GraphicsDeviceID"] = "0",
            ["GraphicsDeviceVersion"] = "OpenGL 3.3",
            ["Resolution"] = Screen.Width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.Height.ToString(CultureInfo.InvariantCulture),
        };
    }

    public void SendHostMessage(int msgID, string? p0, string? p1, string? p2, string? p3) { }

    /// <summary>
    /// GetEntryAssembly can return null, for example when native code hosts the runtime; the
    /// assembly holding this class then stands in.
    /// </summary>
    private static Assembly EntryAssembly() => Assembly.GetEntryAssembly() ?? typeof(DesktopPlatformBridge).Assembly;

    private static string OsFamily()
    {
        if (OperatingSystem.IsWindows()) return "Windows";
        if (OperatingSystem.IsMacOS()) return "MacOSX";
        if (OperatingSystem.IsLinux()) return "Linux";
        return "Other";
    }
}
