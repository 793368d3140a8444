namespace Engine.Scene;

/// <summary>Yielded from a routine: resumes right after the next physics step that runs after the yield (from a
/// fixed update, that is the current step's). While the time scale is 0 no step runs.</summary>
public sealed class WaitFixedStep
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitFixedStep Instance = new();
}
