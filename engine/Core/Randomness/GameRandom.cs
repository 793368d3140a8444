namespace Engine.Randomness;

/// <summary>
/// The one seedable random source of the game. Float ranges include both ends; integer ranges exclude the
/// upper end (and give <c>min</c> when <c>max &lt;= min</c>).
/// </summary>
public sealed class GameRandom
{
    private System.Random _rng;

    public GameRandom(int? seed = null) => _rng = seed is { } s ? new System.Random(s) : new System.Random();

    /// <summary>The shared instance.</summary>
    public static GameRandom Shared { get; private set; } = new();

    /// <summary>Reseeds the shared instance (tests).</summary>
    public static void SeedShared(int seed) => Shared = new GameRandom(seed);

    public void Seed(int seed) => _rng = new System.Random(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(_rng.Next(0, 16777217) / 16777216.0);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>Static shortcuts over <see cref="Shared"/>.</summary>
    public static float RangeF(float min, float max) => Shared.Range(min, max);
    public static int RangeI(int min, int max) => Shared.Range(min, max);
}
