namespace Engine.Timing;

/// <summary>
/// Fixed-step arithmetic: accumulates scaled frame time and says how many fixed steps are due. A frame that
/// would need more than <see cref="MaxStepsPerFrame"/> steps (a stall) runs that many and drops the rest.
/// </summary>
public sealed class FixedStepper
{
    // Sums of 0.02 drift by a few ulps; this keeps a step from being lost to rounding.
    private const double Epsilon = 1e-9;
    private readonly double _step;
    private double _accumulator;

    /// <summary>Creates a stepper of <paramref name="step"/> scaled seconds.</summary>
    public FixedStepper(double step = EngineClock.FixedStep, int maxStepsPerFrame = 1000)
    {
        if (!(step > 0)) throw new ArgumentOutOfRangeException(nameof(step), "The step must be positive.");
        _step = step;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    /// <summary>The step in seconds.</summary>
    public float Step => (float)_step;

    /// <summary>Most steps one frame runs.</summary>
    public int MaxStepsPerFrame { get; set; }

    /// <summary>Scaled seconds accumulated towards the next step.</summary>
    public double Pending => _accumulator;

    /// <summary>Adds scaled seconds and returns the number of fixed steps to run now.</summary>
    public int Advance(double scaledSeconds)
    {
        if (scaledSeconds > 0) _accumulator += scaledSeconds;
        double due = Math.Floor((_accumulator + Epsilon) / _step);
        if (due > MaxStepsPerFrame)
        {
            _accumulator = 0;
            return MaxStepsPerFrame;
        }
        int steps = (int)due;
        _accumulator -= steps * _step;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    /// <summary>Forgets the accumulated time.</summary>
    public void Reset() => _accumulator = 0;
}
