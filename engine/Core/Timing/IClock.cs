namespace Engine.Timing;

/// <summary>A read-only view of the game's one clock, advanced by the host once per frame.</summary>
public interface IClock
{
    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0). Inside a fixed step: the fixed step.</summary>
    float DeltaTime { get; }
    /// <summary>Real seconds of the current frame.</summary>
    float UnscaledDeltaTime { get; }
    /// <summary>Scaled seconds since start-up.</summary>
    double Time { get; }
    /// <summary>Unscaled seconds since start-up, advanced per frame.</summary>
    double UnscaledTime { get; }
    /// <summary>Real seconds since start-up, read from the time source.</summary>
    double RealtimeSinceStartup { get; }
    /// <summary>Scale of game time: 0 pauses, 1 normal, 3 fast.</summary>
    float TimeScale { get; }
    /// <summary>The fixed (physics) step in scaled seconds: 0.02.</summary>
    float FixedDeltaTime { get; }
    /// <summary>Scaled time of the fixed steps: during a step, the time at its start (k steps done: k * 0.02).</summary>
    double FixedTime { get; }
    /// <summary>Frames begun since start-up.</summary>
    int FrameCount { get; }
    /// <summary>Now, in 100-nanosecond ticks since 0001-01-01 UTC, as read at the start of the frame.</summary>
    long UtcTicks { get; }
    /// <summary>Now, in whole seconds since 1970-01-01 UTC, as read at the start of the frame.</summary>
    long UnixSeconds { get; }
    /// <summary>The player's offset from UTC at the start of the frame.</summary>
    TimeSpan UtcOffset { get; }
    /// <summary>Now in the player's time zone, as read at the start of the frame.</summary>
    DateTime LocalNow { get; }
    /// <summary>Frames per second the windowed host aims for (-1 for the display's rate).</summary>
    int TargetFrameRate { get; }
    /// <summary>Whether the windowed host waits for vertical sync.</summary>
    bool VSync { get; }
}
