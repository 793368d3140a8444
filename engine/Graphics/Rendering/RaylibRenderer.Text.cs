/*
 * Records text and clip calls and plays them through raylib. Drawing and measuring both have
 * Glyphs require the characters first, then hand raylib the bytes kept by Utf8. Clips are tracked
 * twice: _openClips counts them as the calls are made, while _clips holds the rectangles in force
 * during playing.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;

namespace Engine.Graphics.Rendering;

public sealed partial class RaylibRenderer
{
    private const int MaxCachedTexts = 1024;

    // Zero-terminated UTF-8 of the texts drawn, keyed by the string instance: labels hand the same string
    // every frame, so drawing them converts and allocates nothing after the first time.
    private readonly Dictionary<string, byte[]> _utf8 = new(ReferenceEqualityComparer.Instance);

    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        Glyphs.Require(text);
        Submit(new FrameCommand { Op = FrameOp.Text, Text = text, P0 = position, F0 = fontSize, Color = color });
    }

    private unsafe void ExecuteText(in FrameCommand c)
    {
        var font = Glyphs.DrawingFont;
        fixed (byte* p = Utf8(c.Text!)) Raylib.DrawTextEx(font, (sbyte*)p, c.P0, c.F0, 0, ToRl(c.Color));
    }

    public unsafe Vector2 MeasureText(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        Glyphs.Require(text);
        var font = Glyphs.Font;
        // Spacing 0 here must stay equal to the one in ExecuteText, or measured widths would
        // differ from drawn ones.
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, 0);
    }

    public void PrepareText(string text) => Glyphs.Require(text);

    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        // A full cache is emptied whole, which also lets go of strings no longer used; those still
        // drawn are converted again.
        if (_utf8.Count >= MaxCachedTexts) _utf8.Clear();
        // The extra byte stays zero from the allocation and ends the string for raylib.
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _utf8[text] = bytes;
        return bytes;
    }

    public void PushClip(Rect rect)
    {
        _openClips++;
        Submit(new FrameCommand { Op = FrameOp.PushClip, Rect = rect });
    }

    public void PopClip()
    {
        // Checked when called, so the exception points at the unmatched caller rather than at the
        // playing.
        if (_openClips == 0) throw new InvalidOperationException("PopClip without a matching PushClip.");
        _openClips--;
        Submit(new FrameCommand { Op = FrameOp.PopClip });
    }

    private void ExecutePushClip(Rect rect)
    {
        // A nested clip can only narrow the one around it.
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Add(clip);
        Scissor(clip);
    }

    private void ExecutePopClip()
    {
        Raylib.EndScissorMode();
        _clips.RemoveAt(_clips.Count - 1);
        // Raylib holds a single scissor, so the outer clip has to be set again.
        if (_clips.Count > 0) Scissor(_clips[^1]);
    }

    private static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
