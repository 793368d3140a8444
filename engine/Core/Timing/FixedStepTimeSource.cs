namespace Engine.Timing;

/// <summary>
/// A time source that moves by exactly one step per frame from a fixed date, whatever the wall clock does:
/// the same command draws the same picture (screenshots with --fixed-time). The host advances it before
/// each frame.
/// </summary>
public sealed class FixedStepTimeSource : ITimeSource
{
    /// <summary>The date every run starts from.</summary>
    public static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private long _frames;

    /// <summary>A source stepping <paramref name="step"/> seconds per frame (1/60 by default).</summary>
    public FixedStepTimeSource(double step = 1.0 / 60.0)
    {
        if (!(step > 0)) throw new ArgumentOutOfRangeException(nameof(step), "A frame step must be positive.");
        Step = step;
    }

    /// <summary>Seconds per frame.</summary>
    public double Step { get; }

    /// <inheritdoc />
    public double RealSeconds => _frames * Step;

    /// <inheritdoc />
    public DateTime UtcNow => Start.AddTicks((long)Math.Round(RealSeconds * TimeSpan.TicksPerSecond));

    /// <inheritdoc />
    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;

    /// <summary>Moves to the next frame.</summary>
    public void NextFrame() => _frames++;
}
