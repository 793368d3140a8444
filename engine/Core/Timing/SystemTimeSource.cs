namespace Engine.Timing;

/// <summary>The system clock; the only place the engine reads it.</summary>
public sealed class SystemTimeSource : ITimeSource
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    /// <inheritdoc />
    public double RealSeconds => _watch.Elapsed.TotalSeconds;
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
