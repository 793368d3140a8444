using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// A host without window or sound device. Tests drive it frame by frame on their own thread with a
/// <see cref="ManualTimeSource"/>.
/// </summary>
public class HeadlessHost : Host
{
    public HeadlessHost(ITimeSource? timeSource = null) : base(timeSource ?? new ManualTimeSource()) { }

    /// <summary>The manual time source, when the host was made with one.</summary>
    public ManualTimeSource? ManualTime => TimeSource as ManualTimeSource;

    /// <summary>Advances manual time by <paramref name="seconds"/> and runs one frame.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        ManualTime?.Advance(seconds);
        Step();
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when the frame budget runs out.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, float seconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame(seconds);
        }
        return condition();
    }
}
