using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>Seconds since local midnight of the device clock (wraps to 0 at midnight).</summary>
public class SystemTimeProvider : ITimeProvider
{
    public float GetCurrentTime() =>
        (float)new DateTime(Time.Clock.UtcTicks, DateTimeKind.Utc).ToLocalTime().TimeOfDay.TotalSeconds;
}
