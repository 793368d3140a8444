using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// A host without window or sound device. Tests drive it frame by frame on their own thread with a
/// <see cref="ManualTimeSource"/> (the default); with a manual source a frame lasts exactly what it is told,
/// long frames included (a frame runs at most 1,000 fixed steps, 20 s of scaled time).
/// </summary>
public class HeadlessHost : Host
{
    /// <summary>Creates the host over <paramref name="timeSource"/> (a new manual source when null).</summary>
    public HeadlessHost(ITimeSource? timeSource = null) : base(timeSource ?? new ManualTimeSource())
    {
        if (TimeSource is ManualTimeSource) Clock.MaxDeltaTime = float.MaxValue;
    }

    /// <summary>The input the host reads: a script the test or tool fills in.</summary>
    public Input.ScriptedInputSource Script { get; } = new();

    /// <inheritdoc />
    public override Input.IInputSource CreateInputSource() => Script;

    /// <summary>The manual time source, when the host was made with one.</summary>
    public ManualTimeSource? ManualTime => TimeSource as ManualTimeSource;

    /// <summary>Advances manual time by <paramref name="seconds"/> and runs one frame.</summary>
    public void Frame(double seconds = 1.0 / 60.0)
    {
        ManualTime?.Advance(seconds);
        Step();
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, double seconds = 1.0 / 60.0)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame and after the
    /// last); false when the frame budget runs out.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, double seconds = 1.0 / 60.0)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame(seconds);
        }
        return condition();
    }
}
