namespace TavrixFrameworkV3;

/// <summary>The device the game runs on; the desktop unless a platform adapter sets another.</summary>
public static class DeviceHardware
{
    public static IDeviceHardware Current { get; set; } = new DesktopHardware();

    static DeviceHardware() => Engine.Statics.Register(() => Current = new DesktopHardware());
}
