namespace Engine.Scene;

/// <summary>Yielded from a routine: resumes on the first later frame at which this many seconds of real time
/// have passed, whatever the time scale.</summary>
public sealed class WaitRealSeconds
{
    /// <summary>The wait in real seconds.</summary>
    public readonly float Seconds;

    /// <summary>Waits <paramref name="s"/> real seconds.</summary>
    public WaitRealSeconds(float s) => Seconds = s;
}
