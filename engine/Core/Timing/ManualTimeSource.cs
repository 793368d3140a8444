namespace Engine.Timing;

/// <summary>A time source tests move by hand: the manual clock.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    /// <inheritdoc />
    public double RealSeconds { get; set; }
    /// <inheritdoc />
    public DateTime UtcNow { get; set; } = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The time zone local times are shown in: UTC unless a test sets another.</summary>
    public TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>Moves real time and the calendar forward together.</summary>
    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "Time only moves forward.");
        RealSeconds += seconds;
        UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}
