using System.Numerics;
using Raylib_cs;

namespace Engine.Graphics.Rendering;

/// <summary>
/// A square texture of kept pictures (groups, layered texts): placed shelf by shelf, emptied whole, and copied to
/// the screen pixel for pixel. The texture is made when it is first emptied.
/// </summary>
internal sealed class PictureAtlas(int size)
{
    private ShelfPacker _shelves = new(size);

    public RenderTexture2D Target { get; private set; }

    /// <summary>Whether the texture exists (made by <see cref="Empty"/>, gone after <see cref="Unload"/>).</summary>
    public bool Made { get; private set; }

    public int Size => size;

    public bool TryPlace(int width, int height, out Rectangle place) => _shelves.TryPlace(width, height, out place);

    /// <summary>Starts again with nothing placed and every pixel transparent, making the texture first if need be.</summary>
    public void Empty()
    {
        if (!Made)
        {
            Target = RenderTargets.Load(size, size);
            Raylib.SetTextureFilter(Target.Texture, TextureFilter.Point);
            Made = true;
        }
        _shelves.Reset();
        Raylib.BeginTextureMode(Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the picture at <paramref name="region"/> with its top left at <paramref name="at"/>, at its own size.</summary>
    public void Draw(Rectangle region, Vector2 at)
    {
        // A texture drawn into holds its rows from the bottom up.
        var source = new Rectangle(region.X, size - region.Y - region.Height, region.Width, -region.Height);
        Raylib.DrawTexturePro(Target.Texture, source, new Rectangle(at.X, at.Y, region.Width, region.Height), Vector2.Zero, 0, new Color(255, 255, 255, 255));
    }

    public void Unload()
    {
        if (!Made) return;
        Raylib.UnloadRenderTexture(Target);
        Made = false;
    }
}
