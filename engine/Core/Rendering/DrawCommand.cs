using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a <see cref="RecordingRenderer"/> call was.</summary>
public enum DrawKind
{
    Clear, Sprite, SpriteSliced, FillRect, StrokeRect, FillRoundedRect, StrokeRoundedRect,
    FillCircle, StrokeCircle, Line, Polyline, Triangle, Polygon, Text, PushClip, PopClip,
}

/// <summary>
/// One recorded draw call with its arguments (unused members keep their defaults). A value, so a frame's list
/// reuses its storage; <see cref="Points"/> belongs to the recorder and is valid until its next frame begins.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public Sprite? Sprite { get; init; }
    /// <summary>Destination, shape or clip rectangle.</summary>
    public Rect Rect { get; init; }
    /// <summary>Sprite pivot position, circle centre, line start or text position.</summary>
    public Vector2 Position { get; init; }
    /// <summary>Sprite size, or the line end.</summary>
    public Vector2 Size { get; init; }
    public float Rotation { get; init; }
    public float Radius { get; init; }
    public float Thickness { get; init; }
    public Color Color { get; init; }
    public SpriteFlip Flip { get; init; }
    public string? Text { get; init; }
    public float FontSize { get; init; }
    public Vector2[]? Points { get; init; }
    /// <summary>The clip rectangle in force when the call was made (null when none).</summary>
    public Rect? Clip { get; init; }

    public override string ToString() => Kind switch
    {
        DrawKind.Sprite => $"Sprite {Sprite?.Name} at {Position}",
        DrawKind.Text => $"Text \"{Text}\" at {Position}",
        _ => $"{Kind} {Rect}",
    };
}
