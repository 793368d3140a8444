namespace Engine.Scene;

/// <summary>Yielded from a routine: continues at once when the condition already holds, otherwise checks it once
/// per later frame (after the updates) and resumes in the first frame it holds. A condition that throws ends
/// the routine.</summary>
public sealed class WaitUntil
{
    /// <summary>The condition.</summary>
    public readonly Func<bool> Condition;

    /// <summary>Waits until <paramref name="c"/> returns true.</summary>
    public WaitUntil(Func<bool> c) => Condition = c ?? throw new ArgumentNullException(nameof(c));
}
