using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A region of a <see cref="Texture"/> drawn as one picture. Its world size is the region size divided by
/// <see cref="PixelsPerUnit"/> (100 by default: one world unit is 100 pixels of the 1080 x 1920 reference screen).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100f, string? name = null)
    {
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    public string Name { get; set; }
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, measured from the texture's top-left corner.</summary>
    public Rect Region { get; }

    /// <summary>The point the sprite is placed and rotated by, in 0..1 of its size, (0, 0) at the bottom left.</summary>
    public Vector2 Pivot { get; set; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. All zero for a plain sprite.</summary>
    public Vector4 Border { get; set; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}'";
}
