using System.Numerics;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

public sealed partial class RaylibRenderer
{
    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        Glyphs.Require(text);
        Raylib.DrawTextEx(Glyphs.Font, text, position, fontSize, 0, ToRl(color));
    }

    public Vector2 MeasureText(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        Glyphs.Require(text);
        return Raylib.MeasureTextEx(Glyphs.Font, text, fontSize, 0);
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Add(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        Raylib.EndScissorMode();
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0) Scissor(_clips[^1]);
    }

    private static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
