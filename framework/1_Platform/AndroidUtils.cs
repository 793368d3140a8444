using System.Globalization;

namespace TavrixFrameworkV3;

/// <summary>
/// The thin calls into the host platform behind the app and device information. They go through
/// <see cref="Bridge"/>, the desktop's by default; a failure of the platform reaches the caller.
/// </summary>
public static class AndroidUtils
{
    private static IPlatformBridge? _bridge;

    static AndroidUtils() => Engine.Statics.Register(() => _bridge = null);

    /// <summary>The host platform's answers (tests put their own).</summary>
    public static IPlatformBridge Bridge
    {
        get => _bridge ??= new DesktopPlatformBridge();
        set => _bridge = value;
    }

    public static string GetChannel() => ConfigConst.ChannelName;

    public static string GetPackageName() => Bridge.GetPackageName();

    public static string GetVerCode() => Bridge.GetVersionCode().ToString(CultureInfo.InvariantCulture);

    public static string GetVer() => Bridge.GetVersionName();
}
