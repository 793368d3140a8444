namespace Engine.Randomness;

/// <summary>The usual source: a seeded (or unseeded) pseudo-random sequence.</summary>
public sealed class SeededRandomSource : IRandomSource
{
    // 2^24 + 1 steps, so 0 and 1 are both drawn and every step is exact in a float.
    private const int Steps = 16777216;
    private readonly System.Random _rng;

    public SeededRandomSource(int? seed = null) => _rng = seed is { } s ? new System.Random(s) : new System.Random();

    public float NextValue() => (float)(_rng.Next(0, Steps + 1) / (double)Steps);

    public int NextInt(int min, int max) => _rng.Next(min, max);
}
