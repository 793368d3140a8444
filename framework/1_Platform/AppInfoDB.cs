namespace TavrixFrameworkV3;

/// <summary>The app information record, read from the platform once per process.</summary>
public static class AppInfoDB
{
    public const string TAG = "AppInfoDB";

    /// <summary>The package name recorded when the platform cannot tell it.</summary>
    public const string UnknownPackageName = "unknown";

    public static AppInfoVo? buffer;

    static AppInfoDB() => Engine.Statics.Register(() => buffer = null);

    /// <summary>
    /// The cached record. It is filled completely before it is kept: a platform that cannot tell the package
    /// name gets <see cref="UnknownPackageName"/> and one error line, and every call returns the same record.
    /// </summary>
    public static AppInfoVo GetFromPlatform()
    {
        if (buffer != null) return buffer;
        var ver = AndroidUtils.GetVer();
        var vo = new AppInfoVo { verCode = ver, verCodeStr = ver, channelName = ConfigConst.ChannelName };
        try
        {
            vo.packageName = AndroidUtils.GetPackageName();
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, "GetPackageName fail: " + e.Message);
            vo.packageName = UnknownPackageName;
        }
        buffer = vo;
        return vo;
    }
}
