namespace TavrixFrameworkV3;

/// <summary>Platform answers as the rest of the game asks for them.</summary>
public static class PlatformFuncs
{
    public static string GetChannelFromP() => ConfigConst.ChannelName;

    public static string GetPackageNameFromP() => AndroidUtils.GetPackageName();

    public static string GetVerCodeFromP() => AndroidUtils.GetVerCode();

    public static string GetVerFromP() => AndroidUtils.GetVer();

    /// <summary>The tracking permission prompt exists on one phone platform only; nothing to ask here.</summary>
    public static void RequestATTPermission() { }
}
