namespace Engine.Timing;

/// <summary>The clock the host advances once per frame from its <see cref="ITimeSource"/>.</summary>
public sealed class EngineClock : IClock
{
    private readonly ITimeSource _source;
    private double _lastReal;
    private float _timeScale = 1f;
    private bool _inFixedStep;

    public EngineClock(ITimeSource source, float maxDeltaTime = 1f / 3f)
    {
        _source = source;
        _lastReal = source.RealSeconds;
        MaxDeltaTime = maxDeltaTime;
    }

    public ITimeSource Source => _source;

    /// <summary>Frame times above this are clamped (a debugger pause must not fast-forward the game).</summary>
    public float MaxDeltaTime { get; set; }

    public float DeltaTime => _inFixedStep ? FixedDeltaTime : FrameDelta;
    public float FrameDelta { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double RealtimeSinceStartup => _source.RealSeconds;
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }
    public float FixedDeltaTime => 0.02f;
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public long UtcTicks => _source.UtcNow.Ticks;
    public long UnixSeconds => new DateTimeOffset(_source.UtcNow, TimeSpan.Zero).ToUnixTimeSeconds();
    public int TargetFrameRate { get; set; } = 60;
    public bool VSync { get; set; } = true;

    /// <summary>Begins a frame: reads real time and computes the frame's deltas.</summary>
    public void BeginFrame()
    {
        double now = _source.RealSeconds;
        float raw = (float)Math.Max(0, now - _lastReal);
        _lastReal = now;
        if (raw > MaxDeltaTime) raw = MaxDeltaTime;
        UnscaledDeltaTime = raw;
        FrameDelta = raw * _timeScale;
        Time += FrameDelta;
        UnscaledTime += raw;
        FrameCount++;
    }

    internal void BeginFixedStep() { _inFixedStep = true; }
    internal void EndFixedStep() { _inFixedStep = false; FixedTime += FixedDeltaTime; }
}
