using Engine.Timing;

namespace Engine.Testing;

/// <summary>
/// The manual time of a test host, moved by hand between frames. The clock reads the calendar once per frame,
/// so each move also begins a frame of the clock (without running the loop), as the next frame would.
/// </summary>
public sealed class TestClock
{
    private readonly ManualTimeSource _source;
    private readonly EngineClock _clock;

    public TestClock(ManualTimeSource source, EngineClock clock)
    {
        _source = source;
        _clock = clock;
    }

    /// <summary>The calendar; setting it begins a clock frame at the new date.</summary>
    public DateTime UtcNow
    {
        get => _source.UtcNow;
        set { _source.UtcNow = value; _clock.BeginFrame(); }
    }

    /// <summary>Real seconds since start-up; setting them begins a clock frame.</summary>
    public double RealSeconds
    {
        get => _source.RealSeconds;
        set { _source.RealSeconds = value; _clock.BeginFrame(); }
    }

    /// <summary>Moves real time and the calendar forward together and begins a clock frame.</summary>
    public void Advance(double seconds)
    {
        _source.Advance(seconds);
        _clock.BeginFrame();
    }
}
