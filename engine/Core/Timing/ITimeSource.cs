namespace Engine.Timing;

/// <summary>Where the clock reads real time and the calendar.</summary>
public interface ITimeSource
{
    /// <summary>Monotonic real seconds since the source was made.</summary>
    double RealSeconds { get; }
    /// <summary>The current UTC time.</summary>
    DateTime UtcNow { get; }
    /// <summary>The player's time zone (the system's by default).</summary>
    TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
