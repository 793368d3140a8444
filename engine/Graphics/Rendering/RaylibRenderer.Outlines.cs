using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Engine.Graphics.Rendering;

// Outlined texts (a board's level badges: nine copies of the text each) are drawn once into a texture of kept
// pictures and copied from it as one quad: a software GL pays for every small quad, and a hundred badges made
// nine hundred. A picture is kept for each text, size, colours and thirty-second of a pixel of offset, drawn with its colours
// premultiplied by their alpha so that copying it over the screen blends as the nine copies did.
public sealed partial class RaylibRenderer
{
    private const int OutlineAtlasSize = 1024, OutlinePad = 2, Steps = 32;
    private static readonly object OutlineKey = new();
    private readonly Dictionary<OutlinedTextKey, Rectangle> _outlines = new();
    private RenderTexture2D _outlineAtlas;
    private bool _hasOutlineAtlas, _premultiplied;
    private int _shelfX, _shelfY, _shelfHeight;

    private readonly record struct OutlinedTextKey(string Text, float Size, float Offset, Color Color, Color Outline, byte StepX, byte StepY);

    public void DrawTextOutlined(string text, Vector2 position, float fontSize, Color color, Color outline, float offset)
    {
        if (string.IsNullOrEmpty(text)) return;
        Glyphs.Require(text);
        Submit(new FrameCommand { Op = FrameOp.OutlinedText, Text = text, P0 = position, F0 = fontSize, F1 = offset, Color = color, Outline = outline });
    }

    // Where the picture of an outlined text lies around its position: whole pixels, the glyphs' reach and the outline inside.
    private (int left, int top, int width, int height) OutlineFrame(in FrameCommand c)
    {
        var e = TextExtent(c.Text!);
        int reach = (int)MathF.Ceiling(c.F1) + OutlinePad;
        int left = reach - (int)MathF.Floor(e.X * c.F0), top = reach - (int)MathF.Floor(e.Y * c.F0);
        return (left, top, left + (int)MathF.Ceiling(e.XMax * c.F0) + reach + 1, top + (int)MathF.Ceiling(e.YMax * c.F0) + reach + 1);
    }

    private static (int whole, byte step) Split(float v)
    {
        float floor = MathF.Floor(v);
        int q = (int)MathF.Round((v - floor) * Steps);
        return q == Steps ? ((int)floor + 1, (byte)0) : ((int)floor, (byte)q);
    }

    private static OutlinedTextKey KeyFor(in FrameCommand c) =>
        new(c.Text!, c.F0, c.F1, c.Color, c.Outline, Split(c.P0.X).step, Split(c.P0.Y).step);

    private bool Drawable(in FrameCommand c, (int left, int top, int width, int height) f) =>
        f.width <= OutlineAtlasSize && f.height <= OutlineAtlasSize && !c.Text!.Contains('\n') && float.IsFinite(c.P0.X) && float.IsFinite(c.P0.Y);

    // Draws the pictures calls from..to-1 still lack; runs before their frame's drawing starts (a texture's drawing does not nest).
    private void DrawMissingOutlines(int from, int to)
    {
        bool open = false;
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_commands)[from..to])
        {
            if (c.Op != FrameOp.OutlinedText) continue;
            var key = KeyFor(c);
            if (_outlines.ContainsKey(key)) continue;
            var f = OutlineFrame(c);
            if (!Drawable(c, f)) continue;
            if (_shelfX + f.width > OutlineAtlasSize) (_shelfX, _shelfY, _shelfHeight) = (0, _shelfY + _shelfHeight, 0);
            if (!_hasOutlineAtlas || _shelfY + f.height > OutlineAtlasSize)
            {
                if (open) EndOutlineDrawing();
                open = false;
                StartOutlineAtlas();
            }
            if (!open) BeginOutlineDrawing();
            open = true;
            var at = new Vector2(_shelfX + f.left + key.StepX / (float)Steps, _shelfY + f.top + key.StepY / (float)Steps);
            DrawOutlinedNow(c.Text!, at, c.F0, c.F1, c.Color, c.Outline);
            _outlines[key] = new Rectangle(_shelfX, _shelfY, f.width, f.height);
            _shelfX += f.width;
            _shelfHeight = Math.Max(_shelfHeight, f.height);
        }
        if (open) EndOutlineDrawing();
    }

    // A new, empty texture of pictures: the first, or one in place of a full one (its pictures are drawn again as needed).
    private void StartOutlineAtlas()
    {
        if (!_hasOutlineAtlas)
        {
            _outlineAtlas = Raylib.LoadRenderTexture(OutlineAtlasSize, OutlineAtlasSize);
            Raylib.SetTextureFilter(_outlineAtlas.Texture, TextureFilter.Point);
            _hasOutlineAtlas = true;
        }
        _outlines.Clear();
        (_shelfX, _shelfY, _shelfHeight) = (0, 0, 0);
        Raylib.BeginTextureMode(_outlineAtlas);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
    }

    private void BeginOutlineDrawing()
    {
        Raylib.BeginTextureMode(_outlineAtlas);
        // Colour blended as on the screen, alpha accumulated as coverage: the texture holds premultiplied colours.
        const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void EndOutlineDrawing()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private unsafe void DrawOutlinedNow(string text, Vector2 at, float size, float offset, Color color, Color outline)
    {
        var font = Glyphs.DrawingFont;
        fixed (byte* p = Utf8(text))
        {
            var oc = ToRl(outline);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                Raylib.DrawTextEx(font, (sbyte*)p, at + new Vector2(MathF.Cos(a) * offset, MathF.Sin(a) * offset), size, 0, oc);
            }
            Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0, ToRl(color));
        }
    }

    private void ExecuteOutlinedText(in FrameCommand c)
    {
        var f = OutlineFrame(c);
        if (!Drawable(c, f) || !_outlines.TryGetValue(KeyFor(c), out var region))
        {
            SetPremultiplied(false);
            DrawOutlinedNow(c.Text!, c.P0, c.F0, c.F1, c.Color, c.Outline);
            return;
        }
        SetPremultiplied(true);
        var source = new Rectangle(region.X, OutlineAtlasSize - region.Y - region.Height, region.Width, -region.Height);
        var dest = new Rectangle(Split(c.P0.X).whole - f.left, Split(c.P0.Y).whole - f.top, region.Width, region.Height);
        Raylib.DrawTexturePro(_outlineAtlas.Texture, source, dest, Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
    }

    private void SetPremultiplied(bool on)
    {
        if (_premultiplied == on) return;
        _premultiplied = on;
        if (on) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        else Raylib.EndBlendMode();
    }

    private Engine.Rendering.Rect OutlinedBounds(in FrameCommand c)
    {
        var f = OutlineFrame(c);
        return new Engine.Rendering.Rect(MathF.Floor(c.P0.X) - f.left - 1, MathF.Floor(c.P0.Y) - f.top - 1, f.width + 3, f.height + 3);
    }

    private void ForgetOutlines()
    {
        if (!_hasOutlineAtlas) return;
        Raylib.UnloadRenderTexture(_outlineAtlas);
        _hasOutlineAtlas = false;
        _outlines.Clear();
    }
}
