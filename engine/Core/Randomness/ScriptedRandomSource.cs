namespace Engine.Randomness;

/// <summary>
/// A source for tests that gives back the values it was told, in order: floats for <see cref="GameRandom.Value"/>
/// and float ranges, integers for integer ranges. Running out, or an integer outside the asked range, throws,
/// so a test sees when the code draws more or differently than it expects.
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<float> _values = new();
    private readonly Queue<int> _ints = new();

    /// <summary>Queues values in [0, 1] for the next float draws.</summary>
    public ScriptedRandomSource Values(params float[] values)
    {
        foreach (var v in values)
        {
            if (v < 0f || v > 1f) throw new ArgumentOutOfRangeException(nameof(values), v, "scripted values lie in [0, 1]");
            _values.Enqueue(v);
        }
        return this;
    }

    /// <summary>Queues results for the next integer range draws.</summary>
    public ScriptedRandomSource Ints(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    /// <summary>Scripted float values not yet drawn.</summary>
    public int RemainingValues => _values.Count;

    /// <summary>Scripted integers not yet drawn.</summary>
    public int RemainingInts => _ints.Count;

    public float NextValue() =>
        _values.Count > 0 ? _values.Dequeue() : throw new InvalidOperationException("The scripted random source has no float values left.");

    public int NextInt(int min, int max)
    {
        if (_ints.Count == 0) throw new InvalidOperationException($"The scripted random source has no integers left (range [{min}, {max})).");
        var v = _ints.Dequeue();
        if (v < min || v >= max) throw new InvalidOperationException($"The scripted integer {v} lies outside the range [{min}, {max}).");
        return v;
    }
}
