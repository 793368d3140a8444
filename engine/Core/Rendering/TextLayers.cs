using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The copies a text is drawn with besides itself, in this order: an outline (the text <see cref="OutlineOffset"/>
/// pixels away in four directions, or in eight with <see cref="Diagonals"/>), a shadow <see cref="ShadowOffset"/>
/// pixels below, the text, and a bold copy <see cref="BoldOffset"/> pixels to the right. A colour of alpha 0 (or
/// a bold offset of 0) leaves that copy out.
/// </summary>
public readonly record struct TextLayers(Color Outline, float OutlineOffset, bool Diagonals, Color Shadow, float ShadowOffset, float BoldOffset)
{
    /// <summary>The largest distance, in pixels, between the text and one of its copies.</summary>
    public float Reach => MathF.Max(Outline.A > 0 ? OutlineOffset : 0, MathF.Max(Shadow.A > 0 ? ShadowOffset : 0, BoldOffset));

    /// <summary>Draws the text with its copies through <paramref name="draw"/>, one call per copy in drawing order.</summary>
    public void Draw<TTarget>(TTarget draw, Vector2 position, Color color) where TTarget : ITextCopyTarget
    {
        if (Outline.A > 0)
        {
            float o = OutlineOffset;
            if (Diagonals)
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    draw.Copy(position + new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), Outline);
                }
            else
            {
                draw.Copy(position + new Vector2(-o, 0), Outline);
                draw.Copy(position + new Vector2(o, 0), Outline);
                draw.Copy(position + new Vector2(0, -o), Outline);
                draw.Copy(position + new Vector2(0, o), Outline);
            }
        }
        if (Shadow.A > 0) draw.Copy(position + new Vector2(0, ShadowOffset), Shadow);
        draw.Copy(position, color);
        if (BoldOffset > 0) draw.Copy(position + new Vector2(BoldOffset, 0), color);
    }
}

