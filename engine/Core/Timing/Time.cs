namespace Engine.Timing;

/// <summary>
/// Static access to the running host's clock, for code that is not a component. The clock is a read-only
/// view; the time scale, frame rate and vertical sync are set here (by the game flow) or on the host's clock.
/// Reading it with no host running throws.
/// </summary>
public static class Time
{
    /// <summary>The current host's clock.</summary>
    public static IClock Clock => Hosting.Host.Current?.Clock
        ?? throw new InvalidOperationException("The clock was read, but no host is running: start the engine (EngineStartup) first.");

    private static EngineClock Owned => Hosting.Host.Current?.Clock
        ?? throw new InvalidOperationException("The clock was set, but no host is running: start the engine (EngineStartup) first.");

    /// <summary>Scaled seconds of the current frame (the fixed step inside a fixed step).</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>Real seconds of the current frame.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Scaled seconds since start-up.</summary>
    public static double TimeSinceStart => Clock.Time;
    /// <summary>Unscaled seconds since start-up, advanced per frame.</summary>
    public static double UnscaledTime => Clock.UnscaledTime;
    /// <summary>Real seconds since start-up.</summary>
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    /// <summary>Scaled time of the fixed steps.</summary>
    public static double FixedTime => Clock.FixedTime;
    /// <summary>The fixed step: 0.02 scaled seconds.</summary>
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary>The global time scale (0 pauses, 1 normal, 3 fast).</summary>
    public static float TimeScale { get => Clock.TimeScale; set => Owned.TimeScale = value; }
    /// <summary>Frames begun since start-up.</summary>
    public static int FrameCount => Clock.FrameCount;
    /// <summary>Frames per second the windowed host aims for.</summary>
    public static int TargetFrameRate { get => Clock.TargetFrameRate; set => Owned.TargetFrameRate = value; }
    /// <summary>Whether the windowed host waits for vertical sync.</summary>
    public static bool VSync { get => Clock.VSync; set => Owned.VSync = value; }
}
