/*
 * Plays the host platform with fixed answers, apart from the device id and the package error,
 * which a test sets before the code under test asks for them.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Platform;

/// <summary>A scripted host platform that records host messages.</summary>
public sealed class FakeBridge : IPlatformBridge
{
    public string DeviceId = "";
    public Exception? PackageError;
    public readonly List<string> Sent = new();

    /// <summary>
    /// A set error is thrown to play a platform that cannot name its package.
    /// </summary>
    public string GetPackageName() => PackageError != null ? throw PackageError : "com.example.fish";
    public int GetVersionCode() => 12;
    public string GetVersionName() => "1.2.3";
    public string GetSystemDeviceId() => DeviceId;
    public OrderedDictionary<string, string> GetSystemInfo() => new() { ["GraphicsAPI"] = "Fake", ["Resolution"] = "1080x1920" };

    /// <summary>
    /// Unused slots are written out as null, so message 7 with the texts a and b is recorded as
    /// 7|a|b|null|null.
    /// </summary>
    public void SendHostMessage(int msgID, string? p0, string? p1, string? p2, string? p3) =>
        Sent.Add(msgID + "|" + (p0 ?? "null") + "|" + (p1 ?? "null") + "|" + (p2 ?? "null") + "|" + (p3 ?? "null"));
}
