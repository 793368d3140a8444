using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>Real (unscaled) seconds since the app started.</summary>
public class RealtimeProvider : ITimeProvider
{
    public float GetCurrentTime() => (float)Time.Clock.RealtimeSinceStartup;
}
