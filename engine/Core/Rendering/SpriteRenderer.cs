/*
 * Draws one sprite, plain or nine-sliced. Draw and Bounds both start from WorldSize, which drops
 * the sign of the scale. Draw turns it into target pixels through the camera, while Bounds stays
 * in world units and encloses the rotated corners.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>How a <see cref="SpriteRenderer"/> fills its size.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite's own size times the transform's scale.</summary>
    Simple,
    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/> keeping the nine-slice borders.</summary>
    Sliced,
}

/// <summary>Draws a <see cref="Sprite"/> at its transform: position at the sprite's pivot, z rotation, scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units for <see cref="SpriteDrawMode.Sliced"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>World size of the drawn picture (before rotation).</summary>
    public Vector2 WorldSize
    {
        get
        {
            var s = Transform.LossyScale;
            // Sliced mode uses the set Size even without a sprite; simple mode then falls back to
            // zero.
            var baseSize = DrawMode == SpriteDrawMode.Sliced ? Size : Sprite?.Size ?? Vector2.Zero;
            return new Vector2(baseSize.X * MathF.Abs(s.X), baseSize.Y * MathF.Abs(s.Y));
        }
    }

    public override Rect Bounds
    {
        get
        {
            if (Sprite == null) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var size = WorldSize;
            var p = Transform.Position;
            var pivot = DrawMode == SpriteDrawMode.Sliced ? new Vector2(0.5f) : Sprite.Pivot;
            float angle = Transform.EulerAngles.Z * MathF.PI / 180f;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            for (int i = 0; i < 4; i++)
            {
                // The two bits of i pick the corner: 0 to 3 give (0,0), (1,0), (0,1), (1,1). With
                // size 2 x 1, a centred pivot and 90 degrees, the box comes out 1 wide and 2 high.
                float lx = ((i & 1) - pivot.X) * size.X, ly = ((i >> 1) - pivot.Y) * size.Y;
                var w = new Vector2(p.X + lx * c - ly * s, p.Y + lx * s + ly * c);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    public override void Draw(IRenderer renderer, Camera camera)
    {
        if (Sprite == null || Color.A <= 0) return;
        float ppu = camera.PixelsPerUnit;
        var size = WorldSize * ppu;
        var at = camera.WorldToTarget(Transform.Position);
        float rotation = -Transform.EulerAngles.Z;
        // Slicing needs a rotation of exactly 0; a rotated sliced sprite falls through to
        // DrawSprite, stretched whole to the same size.
        if (DrawMode == SpriteDrawMode.Sliced && rotation == 0)
        {
            // The last argument is target pixels per sprite pixel: 50 / 100 gives 0.5.
            renderer.DrawSpriteSliced(Sprite, Rect.FromCenter(at, size), Color, ppu / Sprite.PixelsPerUnit);
            return;
        }
        // The comparison binds before the XOR, so a flip and a negative scale on the same axis
        // cancel out.
        var flip = (FlipX ^ Transform.LossyScale.X < 0 ? SpriteFlip.X : SpriteFlip.None)
                 | (FlipY ^ Transform.LossyScale.Y < 0 ? SpriteFlip.Y : SpriteFlip.None);
        renderer.DrawSprite(Sprite, at, size, rotation, Color, flip);
    }
}
