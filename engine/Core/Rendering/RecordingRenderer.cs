using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A headless back end that records every call of the current frame in <see cref="Commands"/> (cleared by
/// <see cref="BeginFrame"/>). The list and the point arrays are reused from frame to frame, so a steady frame
/// records without allocating. Text is measured with a fixed rule: half the font size per narrow character,
/// the full size per wide (CJK) character, one font size of height.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<Rect> _clips = new();
    private readonly List<Vector2[]> _pointsInUse = new();
    private readonly Dictionary<int, Stack<Vector2[]>> _freePoints = new();

    public RecordingRenderer(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The calls since the last <see cref="BeginFrame"/>, in order.</summary>
    public List<DrawCommand> Commands { get; } = new();

    /// <summary>Number of frames begun.</summary>
    public int FrameCount { get; private set; }

    public void BeginFrame()
    {
        Commands.Clear();
        _clips.Clear();
        for (int i = 0; i < _pointsInUse.Count; i++)
        {
            var points = _pointsInUse[i];
            if (!_freePoints.TryGetValue(points.Length, out var free)) _freePoints[points.Length] = free = new Stack<Vector2[]>();
            free.Push(points);
        }
        _pointsInUse.Clear();
        FrameCount++;
        Screen.SetSize(Width, Height);
    }

    public void EndFrame() { }

    /// <summary>The recorded calls of one kind, in order.</summary>
    public List<DrawCommand> OfKind(DrawKind kind)
    {
        var list = new List<DrawCommand>();
        foreach (var c in Commands) if (c.Kind == kind) list.Add(c);
        return list;
    }

    public void Clear(Color color) => Commands.Add(new DrawCommand { Kind = DrawKind.Clear, Color = color, Clip = CurrentClip });

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Position = position, Size = size, Rotation = rotation, Color = tint, Flip = flip, Clip = CurrentClip });

    public void DrawSpriteSliced(Sprite sprite, Rect dest, Color tint, float borderScale = 1f) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.SpriteSliced, Sprite = sprite, Rect = dest, Color = tint, Thickness = borderScale, Clip = CurrentClip });

    public void FillRect(Rect rect, Color color) => Commands.Add(new DrawCommand { Kind = DrawKind.FillRect, Rect = rect, Color = color, Clip = CurrentClip });

    public void StrokeRect(Rect rect, float thickness, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.StrokeRect, Rect = rect, Thickness = thickness, Color = color, Clip = CurrentClip });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.FillRoundedRect, Rect = rect, Radius = radius, Color = color, Clip = CurrentClip });

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.StrokeRoundedRect, Rect = rect, Radius = radius, Thickness = thickness, Color = color, Clip = CurrentClip });

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.FillCircle, Position = center, Radius = radius, Color = color, Clip = CurrentClip });

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.StrokeCircle, Position = center, Radius = radius, Thickness = thickness, Color = color, Clip = CurrentClip });

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.Line, Position = from, Size = to, Thickness = thickness, Color = color, Clip = CurrentClip });

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.Polyline, Points = Keep(points), Thickness = thickness, Color = color, Radius = closed ? 1 : 0, Clip = CurrentClip });

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var points = Rent(3);
        points[0] = a;
        points[1] = b;
        points[2] = c;
        Commands.Add(new DrawCommand { Kind = DrawKind.Triangle, Points = points, Color = color, Clip = CurrentClip });
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.Polygon, Points = Keep(points), Color = color, Clip = CurrentClip });

    public void DrawText(string text, Vector2 position, float fontSize, Color color) =>
        Commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Position = position, FontSize = fontSize, Color = color, Clip = CurrentClip });

    public Vector2 MeasureText(string text, float fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += FixedAdvance(ch, fontSize);
        return new Vector2(w, text.Length == 0 ? 0 : fontSize);
    }

    /// <summary>The fixed width rule of headless text: half of <paramref name="fontSize"/> for a narrow character,
    /// all of it for a wide (CJK) one.</summary>
    public static float FixedAdvance(char ch, float fontSize) => ch < 0x2E80 ? fontSize * 0.5f : fontSize;

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        _clips.Add(clip);
        Commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = clip, Clip = clip });
    }

    public void PopClip()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        _clips.RemoveAt(_clips.Count - 1);
        Commands.Add(new DrawCommand { Kind = DrawKind.PopClip, Clip = CurrentClip });
    }

    private Rect? CurrentClip => _clips.Count > 0 ? _clips[^1] : null;

    private Vector2[] Keep(ReadOnlySpan<Vector2> points)
    {
        var kept = Rent(points.Length);
        points.CopyTo(kept);
        return kept;
    }

    // Point arrays are handed back by length at the next frame, so a frame that draws the same shapes reuses them.
    private Vector2[] Rent(int length)
    {
        var points = _freePoints.TryGetValue(length, out var free) && free.Count > 0 ? free.Pop() : new Vector2[length];
        _pointsInUse.Add(points);
        return points;
    }
}
