namespace TavrixFrameworkV3;

/// <summary>The desktop: memory from the runtime, no HDR output, no batcher, and no motor to vibrate.</summary>
public sealed class DesktopHardware : IDeviceHardware
{
    public int SystemMemorySize => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public HDRDisplaySupportFlags HdrDisplaySupport => HDRDisplaySupportFlags.None;

    public bool SupportsInstancing => false;

    public void Vibrate() => LogUtils.Log(nameof(DesktopHardware), "Vibrate");
}
