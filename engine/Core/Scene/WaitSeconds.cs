namespace Engine.Scene;

/// <summary>Yielded from a routine: resumes on the first later frame at which this many seconds of scaled game
/// time have passed (never while the time scale is 0).</summary>
public sealed class WaitSeconds
{
    /// <summary>The wait in scaled seconds.</summary>
    public readonly float Seconds;

    /// <summary>Waits <paramref name="s"/> scaled seconds.</summary>
    public WaitSeconds(float s) => Seconds = s;
}
