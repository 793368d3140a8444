namespace Engine.Timing;

/// <summary>Static access to the running host's clock, for code that is not a component.</summary>
public static class Time
{
    private static IClock? _clock;

    /// <summary>The host's clock. Until a host starts, a clock over a manual time source.</summary>
    public static IClock Clock
    {
        get => _clock ??= new EngineClock(new ManualTimeSource());
        set => _clock = value;
    }

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static double TimeSinceStart => Clock.Time;
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static int FrameCount => Clock.FrameCount;

    /// <summary>Forgets the clock (for tests).</summary>
    public static void Reset() => _clock = null;
}
