using System.Numerics;
using Engine.Rendering;

namespace Engine.Graphics.Rendering;

internal enum FrameOp : byte
{
    Clear, Sprite, SpriteSliced, FillRect, StrokeRect, FillRoundedRect, StrokeRoundedRect, FillCircle, StrokeCircle,
    Line, Polyline, Triangle, Polygon, Text, LayeredText, Picture, PushClip, PopClip,
}

/// <summary>
/// One drawing call of a frame with everything that decides its pixels (a texture by its identity and version),
/// so two frames drawing the same pictures compare equal field by field. Points of polylines and polygons live
/// in the frame's point list, at <see cref="PointStart"/>.
/// </summary>
internal record struct FrameCommand
{
    public FrameOp Op;
    public Texture? Texture;
    public int Version;
    public Rect Rect, Source;
    public Vector4 Border;
    public Vector2 P0, P1, P2;
    public float F0, F1;
    public Color Color;
    public TextLayers Layers;
    public SpriteFlip Flip;
    public bool Closed;
    public string? Text;
    public int PointStart, PointCount;
}
