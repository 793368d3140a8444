namespace Engine.Randomness;

/// <summary>Where <see cref="GameRandom"/> takes its values from.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1], both ends included.</summary>
    float NextValue();

    /// <summary>An integer in [min, max); called only with max &gt; min.</summary>
    int NextInt(int min, int max);
}
