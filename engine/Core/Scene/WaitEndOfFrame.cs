namespace Engine.Scene;

/// <summary>Yielded from a routine: resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitEndOfFrame Instance = new();
}
