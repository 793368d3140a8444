namespace Engine.Timing;

/// <summary>Where the clock reads real time and the calendar.</summary>
public interface ITimeSource
{
    /// <summary>Monotonic real seconds since the source was made.</summary>
    double RealSeconds { get; }
    /// <summary>The current UTC time.</summary>
    DateTime UtcNow { get; }
}

/// <summary>The system clock; the only place the engine reads it.</summary>
public sealed class SystemTimeSource : ITimeSource
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    public double RealSeconds => _watch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A time source tests move by hand.</summary>
public sealed class ManualTimeSource : ITimeSource
{
    public double RealSeconds { get; set; }
    public DateTime UtcNow { get; set; } = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Moves real time and the calendar forward together.</summary>
    public void Advance(double seconds)
    {
        RealSeconds += seconds;
        UtcNow = UtcNow.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    }
}
