using System.Numerics;

namespace Engine.Art;

/// <summary>The kinds of step of a <see cref="Shape"/>: primitives push a distance, combinations pop two and
/// push one, Offset and Abs change the top one, Move and Rotate open a coordinate frame that EndFrame closes.</summary>
internal enum ShapeOpKind : byte
{
    Circle, Ellipse, RoundBox, Segment, Polygon, Constant, LinearY, WaveBand, WaveBelow, Custom,
    FirstCombine,
    Min = FirstCombine, Max, MaxNegated, Offset, Abs, Move, Rotate, EndFrame,
}

/// <summary>One step of a shape with its numbers (their meaning depends on the kind).</summary>
internal readonly struct ShapeOp
{
    public readonly ShapeOpKind Kind;
    public readonly float A, B, C, D, E;
    public readonly Vector2[]? Points;
    public readonly ShapeFunction? Function;

    public ShapeOp(ShapeOpKind kind, float a = 0, float b = 0, float c = 0, float d = 0, float e = 0, Vector2[]? points = null, ShapeFunction? function = null)
    {
        Kind = kind;
        A = a; B = b; C = c; D = d; E = e;
        Points = points;
        Function = function;
    }
}
