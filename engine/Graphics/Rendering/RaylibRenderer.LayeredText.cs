using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Graphics.Rendering;

// Texts drawn with copies (outlines, shadows: a board's level badges are nine copies of the text each) are drawn
// once into a texture of kept pictures and copied from it as one quad: a software GL pays for every small quad,
// and a hundred badges made nine hundred. A picture is kept for each text, size, colours and sixteenth of a
// pixel of offset, drawn with its colours premultiplied by their alpha so that copying it over the screen blends
// as the copies did.
public sealed partial class RaylibRenderer
{
    private const int LayeredAtlasSize = 2048, LayeredPad = 2, Steps = 16;
    // Pictures drawn in one frame at most; texts beyond them are drawn copy by copy (a scrolling list makes new ones each frame).
    private const int MaxPicturesPerFrame = 64;
    private static readonly object LayeredKey = new();
    private readonly Dictionary<LayeredTextKey, Rectangle> _layered = new();
    private readonly PictureAtlas _layeredAtlas = new(LayeredAtlasSize);
    private bool _premultiplied;

    private readonly record struct LayeredTextKey(string Text, float Size, Color Color, TextLayers Layers, byte StepX, byte StepY);

    public void DrawTextLayered(string text, Vector2 position, float fontSize, Color color, in TextLayers layers)
    {
        if (string.IsNullOrEmpty(text)) return;
        Glyphs.Require(text);
        Submit(new FrameCommand { Op = FrameOp.LayeredText, Text = text, P0 = position, F0 = fontSize, Color = color, Layers = layers });
    }

    // Where the picture of a layered text lies around its position: whole pixels, the glyphs and their copies inside.
    private (int left, int top, int width, int height) LayeredFrame(in FrameCommand c)
    {
        var e = TextExtent(c.Text!);
        int reach = (int)MathF.Ceiling(c.Layers.Reach) + LayeredPad;
        int left = reach - (int)MathF.Floor(e.X * c.F0), top = reach - (int)MathF.Floor(e.Y * c.F0);
        return (left, top, left + (int)MathF.Ceiling(e.XMax * c.F0) + reach + 1, top + (int)MathF.Ceiling(e.YMax * c.F0) + reach + 1);
    }

    // A coordinate as a whole pixel and the nearest of `steps` parts of the pixel after it.
    private static (int whole, byte step) Split(float v, int steps = Steps)
    {
        float floor = MathF.Floor(v);
        int q = (int)MathF.Round((v - floor) * steps);
        return q == steps ? ((int)floor + 1, (byte)0) : ((int)floor, (byte)q);
    }

    private static LayeredTextKey KeyFor(in FrameCommand c) =>
        new(c.Text!, c.F0, c.Color, c.Layers, Split(c.P0.X).step, Split(c.P0.Y).step);

    private bool Drawable(in FrameCommand c, (int left, int top, int width, int height) f) =>
        f.width <= LayeredAtlasSize && f.height <= LayeredAtlasSize && !c.Text!.Contains('\n') && float.IsFinite(c.P0.X) && float.IsFinite(c.P0.Y);

    // Draws the pictures calls from..to-1 still lack; runs before their frame's drawing starts (a texture's drawing does not nest).
    private void DrawMissingLayeredTexts(int from, int to)
    {
        bool open = false;
        int drawn = 0;
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_commands)[from..to])
        {
            if (c.Op != FrameOp.LayeredText || drawn == MaxPicturesPerFrame) continue;
            var key = KeyFor(c);
            if (_layered.ContainsKey(key)) continue;
            var f = LayeredFrame(c);
            if (!Drawable(c, f)) continue;
            Rectangle place = default;
            if (!_layeredAtlas.Made || !_layeredAtlas.TryPlace(f.width, f.height, out place))
            {
                if (open) EndLayeredDrawing();
                open = false;
                StartLayeredAtlas();
                _layeredAtlas.TryPlace(f.width, f.height, out place);
            }
            if (!open) BeginLayeredDrawing();
            open = true;
            var at = new Vector2(place.X + f.left + key.StepX / (float)Steps, place.Y + f.top + key.StepY / (float)Steps);
            DrawLayeredNow(c.Text!, at, c.F0, c.Color, c.Layers);
            _layered[key] = place;
            drawn++;
        }
        if (open) EndLayeredDrawing();
    }

    // A new, empty texture of pictures: the first, or one in place of a full one (its pictures are drawn again as needed).
    private void StartLayeredAtlas()
    {
        _layeredAtlas.Empty();
        _layered.Clear();
    }

    private void BeginLayeredDrawing()
    {
        Raylib.BeginTextureMode(_layeredAtlas.Target);
        BeginPremultipliedDrawing();
    }

    // Colour blended as on the screen, alpha accumulated as coverage: the texture drawn into holds premultiplied colours.
    private static void BeginPremultipliedDrawing()
    {
        const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static void EndLayeredDrawing()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void DrawLayeredNow(string text, Vector2 at, float size, Color color, in TextLayers layers) =>
        layers.Draw(new Copies(Glyphs.DrawingFont, Utf8(text), size), at, color);

    private readonly struct Copies : ITextCopyTarget
    {
        private readonly Font _font;
        private readonly byte[] _utf8;
        private readonly float _size;

        public Copies(Font font, byte[] utf8, float size)
        {
            _font = font;
            _utf8 = utf8;
            _size = size;
        }

        public unsafe void Copy(Vector2 position, Color color)
        {
            fixed (byte* p = _utf8) Raylib.DrawTextEx(_font, (sbyte*)p, position, _size, 0, ToRl(color));
        }
    }

    private void ExecuteLayeredText(in FrameCommand c)
    {
        var f = LayeredFrame(c);
        if (!Drawable(c, f) || !_layered.TryGetValue(KeyFor(c), out var region))
        {
            SetPremultiplied(false);
            DrawLayeredNow(c.Text!, c.P0, c.F0, c.Color, c.Layers);
            return;
        }
        SetPremultiplied(true);
        _layeredAtlas.Draw(region, new Vector2(Split(c.P0.X).whole - f.left, Split(c.P0.Y).whole - f.top));
    }

    private void SetPremultiplied(bool on)
    {
        if (_premultiplied == on) return;
        // The batch so far was drawn with the other blending.
        _premultiplied = on;
        if (on) Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        else Raylib.EndBlendMode();
    }

    private Engine.Rendering.Rect LayeredBounds(in FrameCommand c)
    {
        var f = LayeredFrame(c);
        return new Engine.Rendering.Rect(MathF.Floor(c.P0.X) - f.left - 1, MathF.Floor(c.P0.Y) - f.top - 1, f.width + 3, f.height + 3);
    }

    private void ForgetLayeredTexts()
    {
        if (!_layeredAtlas.Made) return;
        _layeredAtlas.Unload();
        _layered.Clear();
    }
}
