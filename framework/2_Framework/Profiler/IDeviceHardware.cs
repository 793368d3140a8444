namespace TavrixFrameworkV3;

/// <summary>The device facts the profiler reads and the one buzz the feedback asks for.</summary>
public interface IDeviceHardware
{
    /// <summary>System memory in megabytes.</summary>
    int SystemMemorySize { get; }

    HDRDisplaySupportFlags HdrDisplaySupport { get; }

    /// <summary>Whether instanced drawing is available to a draw-call batcher.</summary>
    bool SupportsInstancing { get; }

    /// <summary>One short vibration.</summary>
    void Vibrate();
}
