using System.Collections;

namespace Engine.Scene;

/// <summary>A running routine, as returned by <see cref="Component.StartRoutine"/>. Yield it from another
/// routine to wait until it has finished.</summary>
public sealed class Routine
{
    internal Component? Owner;
    internal IEnumerator? Body;
    internal Stack<IEnumerator>? Outer;
    internal object? Waiting;
    internal double WaitUntilTime;
    internal int YieldFrame;
    internal long YieldFixedPass;
    internal bool Done;

    /// <summary>True once the routine has finished, failed or been stopped.</summary>
    public bool IsDone => Done;
}
