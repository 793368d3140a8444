namespace Engine.Timing;

/// <summary>
/// Fixed-step arithmetic: accumulates scaled frame time and says how many fixed steps are due, clamping a
/// long frame so a stall never runs an avalanche of steps.
/// </summary>
public sealed class FixedStepper
{
    private double _accumulator;

    public FixedStepper(float step = 0.02f, int maxStepsPerFrame = 30)
    {
        Step = step;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public float Step { get; }
    public int MaxStepsPerFrame { get; set; }

    /// <summary>Adds scaled seconds and returns the number of fixed steps to run now.</summary>
    public int Advance(double scaledSeconds)
    {
        if (scaledSeconds > 0) _accumulator += scaledSeconds;
        // A small epsilon keeps 0.02 + 0.02 + ... from losing a step to rounding.
        int steps = (int)Math.Floor((_accumulator + 1e-9) / Step);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            _accumulator = 0;
            return steps;
        }
        _accumulator -= steps * (double)Step;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    public void Reset() => _accumulator = 0;
}
