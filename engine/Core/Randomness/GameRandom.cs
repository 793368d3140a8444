namespace Engine.Randomness;

/// <summary>
/// The one seedable random source of the game. Float ranges include both ends; integer ranges exclude the
/// upper end (and give <c>min</c> when <c>max &lt;= min</c>). Tests seed it or give it a
/// <see cref="ScriptedRandomSource"/>.
/// </summary>
public sealed class GameRandom
{
    private IRandomSource _source;

    static GameRandom() => Statics.Register(ResetShared);

    /// <summary>A generator seeded with <paramref name="seed"/>, or unseeded.</summary>
    public GameRandom(int? seed = null) => _source = new SeededRandomSource(seed);

    /// <summary>A generator over a given source (a scripted one in tests).</summary>
    public GameRandom(IRandomSource source) => _source = source ?? throw new ArgumentNullException(nameof(source));

    /// <summary>The shared instance the game draws from.</summary>
    public static GameRandom Shared { get; private set; } = new();

    /// <summary>Reseeds the shared instance (tests).</summary>
    public static void SeedShared(int seed) => Shared = new GameRandom(seed);

    /// <summary>Replaces the shared instance's source (tests script the values).</summary>
    public static void UseShared(IRandomSource source) => Shared = new GameRandom(source);

    /// <summary>Gives the shared instance a fresh unseeded source (for tests).</summary>
    public static void ResetShared() => Shared = new GameRandom();

    /// <summary>Restarts this generator from <paramref name="seed"/>.</summary>
    public void Seed(int seed) => _source = new SeededRandomSource(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => _source.NextValue();

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var v = Value;
        // At v == 1 the sum can round past max; the ends must be exactly reachable and never exceeded.
        if (v >= 1f) return max;
        return min + (max - min) * v;
    }

    /// <summary>An integer in [min, max); min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : _source.NextInt(min, max);

    /// <summary>Shortcut for <c>Shared.Range(min, max)</c> over floats.</summary>
    public static float RangeF(float min, float max) => Shared.Range(min, max);

    /// <summary>Shortcut for <c>Shared.Range(min, max)</c> over integers.</summary>
    public static int RangeI(int min, int max) => Shared.Range(min, max);
}
