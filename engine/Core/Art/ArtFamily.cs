using Engine.Rendering;

namespace Engine.Art;

/// <summary>
/// Draws the sprites of one group of paths (all paths under one prefix). Later modules add families for their
/// own pictures with <see cref="ProceduralArt.Register(string, ArtFamily)"/>.
/// </summary>
public abstract class ArtFamily
{
    /// <summary>The sprites for <paramref name="name"/> (the path after the prefix); null or empty when the
    /// family has no such picture. The same name must always give the same pixels.</summary>
    public abstract IReadOnlyList<Sprite>? Paint(string name, string path);

    /// <summary>A family from a function that draws one sprite per name.</summary>
    public static ArtFamily From(Func<string, Sprite?> painter) => new Single(painter);

    private sealed class Single(Func<string, Sprite?> painter) : ArtFamily
    {
        public override IReadOnlyList<Sprite>? Paint(string name, string path) =>
            painter(name) is { } s ? new[] { s } : null;
    }
}
