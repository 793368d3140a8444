namespace Engine.Timing;

/// <summary>
/// The clock the host advances once per frame from its <see cref="ITimeSource"/>. Time is kept in double
/// precision; the float frame deltas are views of it. The calendar (UTC ticks, Unix seconds, the time zone
/// offset) is read from the source once per frame, so every reader in a frame sees the same instant.
/// </summary>
public sealed class EngineClock : IClock
{
    /// <summary>The fixed (physics) step in scaled seconds.</summary>
    public const double FixedStep = 0.02;

    private readonly ITimeSource _source;
    private double _lastReal;
    private float _timeScale = 1f;
    private bool _inFixedStep;

    /// <summary>Creates a clock over <paramref name="source"/>; frames longer than <paramref name="maxDeltaTime"/>
    /// real seconds count as that long.</summary>
    public EngineClock(ITimeSource source, float maxDeltaTime = 1f / 3f)
    {
        _source = source;
        _lastReal = source.RealSeconds;
        MaxDeltaTime = maxDeltaTime;
        ReadCalendar();
    }

    private long _utcTicks;
    private TimeSpan _utcOffset;

    private void ReadCalendar()
    {
        var now = _source.UtcNow;
        _utcTicks = now.Ticks;
        _utcOffset = _source.LocalZone.GetUtcOffset(new DateTime(_utcTicks, DateTimeKind.Utc));
    }

    /// <summary>Where real time and the calendar are read.</summary>
    public ITimeSource Source => _source;

    /// <summary>Frame times above this are clamped (a debugger pause must not fast-forward the game).</summary>
    public float MaxDeltaTime { get; set; }

    /// <inheritdoc />
    public float DeltaTime => _inFixedStep ? FixedDeltaTime : FrameDelta;
    /// <summary>Scaled seconds of the current frame, also inside a fixed step.</summary>
    public float FrameDelta { get; private set; }
    /// <summary>Scaled seconds of the current frame in double precision (what the fixed steps are fed).</summary>
    public double FrameDeltaExact { get; private set; }
    /// <inheritdoc />
    public float UnscaledDeltaTime { get; private set; }
    /// <inheritdoc />
    public double Time { get; private set; }
    /// <inheritdoc />
    public double UnscaledTime { get; private set; }
    /// <inheritdoc />
    public double RealtimeSinceStartup => _source.RealSeconds;
    /// <inheritdoc />
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }
    /// <inheritdoc />
    public float FixedDeltaTime => (float)FixedStep;
    /// <inheritdoc />
    public double FixedTime { get; private set; }
    /// <summary>Fixed steps run since start-up.</summary>
    public long FixedStepCount { get; private set; }
    /// <summary>True while the loop runs a fixed step.</summary>
    public bool InFixedStep => _inFixedStep;
    /// <inheritdoc />
    public int FrameCount { get; private set; }
    /// <inheritdoc />
    public long UtcTicks => _utcTicks;
    /// <inheritdoc />
    public long UnixSeconds => (_utcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    /// <inheritdoc />
    public TimeSpan UtcOffset => _utcOffset;
    /// <inheritdoc />
    public DateTime LocalNow => new(_utcTicks + _utcOffset.Ticks, DateTimeKind.Local);
    /// <inheritdoc />
    public int TargetFrameRate { get; set; } = 60;
    /// <inheritdoc />
    public bool VSync { get; set; } = true;

    /// <summary>Begins a frame: reads real time and computes the frame's deltas.</summary>
    public void BeginFrame()
    {
        ReadCalendar();
        double now = _source.RealSeconds;
        double raw = Math.Max(0, now - _lastReal);
        _lastReal = now;
        if (raw > MaxDeltaTime) raw = MaxDeltaTime;
        double scaled = raw * _timeScale;
        UnscaledDeltaTime = (float)raw;
        FrameDeltaExact = scaled;
        FrameDelta = (float)scaled;
        Time += scaled;
        UnscaledTime += raw;
        FrameCount++;
    }

    internal void BeginFixedStep() { _inFixedStep = true; FixedStepCount++; }
    internal void EndFixedStep() { _inFixedStep = false; FixedTime += FixedStep; }
}
