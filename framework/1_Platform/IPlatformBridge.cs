namespace TavrixFrameworkV3;

/// <summary>
/// What the host platform tells the game about the install and the device, and the one call into the host
/// application. A phone build answers from its activity; the desktop answers from the settings and the runtime.
/// </summary>
public interface IPlatformBridge
{
    /// <summary>The app's package name; may throw when the platform cannot tell.</summary>
    string GetPackageName();

    /// <summary>The package's version code.</summary>
    int GetVersionCode();

    /// <summary>The package's version name, also the app's version text.</summary>
    string GetVersionName();

    /// <summary>The system's unique device identifier; empty when there is none worth using.</summary>
    string GetSystemDeviceId();

    /// <summary>The device facts of the analytics device record, in record order.</summary>
    OrderedDictionary<string, string> GetSystemInfo();

    /// <summary>Hands a numbered message with up to four texts to the host application.</summary>
    void SendHostMessage(int msgID, string? p0, string? p1, string? p2, string? p3);
}
