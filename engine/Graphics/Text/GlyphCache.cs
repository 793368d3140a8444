using System.Runtime.InteropServices;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Graphics.Text;

/// <summary>
/// The raylib font for the game's texts. It starts with ASCII and common Chinese punctuation; every text
/// drawn or measured adds its missing characters, and the font atlas is rebuilt with the grown set the next
/// time the font is used (only the new characters are rasterised: <see cref="GlyphAtlas"/>). After each load the
/// glyph count is checked, so a font that silently fell back to raylib's ASCII font is reported instead of
/// drawing boxes.
/// </summary>
public sealed class GlyphCache : IDisposable
{
    private const string Initial = "，。！？：；、“”‘’（）《》【】…—·～￥％＋－×÷０１２３４５６７８９";
    private readonly TrueTypeFont? _face;
    private readonly GlyphAtlas? _atlas;
    private readonly HashSet<int> _codepoints = new();
    private readonly HashSet<int> _reportedMissing = new();
    private Font _font;
    private bool _loaded, _dirty = true;

    /// <summary>
    /// A cache over <paramref name="face"/> (raylib's own font when null). With <paramref name="rasteriseAhead"/> the
    /// glyphs of new characters are rasterised on a worker as soon as a text requires them, the first set at once,
    /// so the atlas's next build finds them made (for a machine with a spare core).
    /// </summary>
    public GlyphCache(TrueTypeFont? face, int baseSize = 56, bool rasteriseAhead = false)
    {
        _face = face;
        BaseSize = baseSize;
        if (face != null) _atlas = new GlyphAtlas(face.Bytes, baseSize);
        for (int c = 32; c < 127; c++) _codepoints.Add(c);
        foreach (var r in Initial.EnumerateRunes()) _codepoints.Add(r.Value);
        if (_atlas == null || !rasteriseAhead) return;
        _fresh = new List<int>(_codepoints);
        AskAhead();
    }

    // Characters required since they were last asked for ahead (null: nothing is rasterised ahead).
    private readonly List<int>? _fresh;

    private void AskAhead()
    {
        _atlas!.RasteriseAhead(CollectionsMarshal.AsSpan(_fresh));
        _fresh!.Clear();
    }

    /// <summary>Pixel size the glyphs are rasterised at (drawn text scales from it).</summary>
    public int BaseSize { get; }

    public bool HasFace => _face != null;

    /// <summary>Number of characters in the set.</summary>
    public int CodepointCount => _codepoints.Count;

    /// <summary>Number of times the atlas was built.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Adds the characters of <paramref name="text"/> (cheap when they are all known).</summary>
    public void Require(string text)
    {
        foreach (var ch in text)
        {
            if (ch < 127) continue; // ASCII is there from the start; control characters (line breaks) have no glyph
            if (char.IsSurrogate(ch)) { RequireSlow(text); break; }
            if (_codepoints.Add(ch)) Added(ch);
        }
        if (_fresh is { Count: > 0 }) AskAhead();
    }

    private void RequireSlow(string text)
    {
        foreach (var r in text.EnumerateRunes()) if (r.Value >= 32 && _codepoints.Add(r.Value)) Added(r.Value);
    }

    private void Added(int code)
    {
        _dirty = true;
        _fresh?.Add(code);
    }

    /// <summary>Atlas rebuilds allowed within one frame; later new characters wait for the next frame.</summary>
    public const int MaxRebuildsPerFrame = 3;
    private int _rebuildsThisFrame;

    /// <summary>Starts a frame: characters left over from the last one are added now.</summary>
    public void BeginFrame()
    {
        _rebuildsThisFrame = 0;
        if (_dirty) { Reload(); _rebuildsThisFrame++; }
    }

    /// <summary>The font holding every required character (rebuilt when the set grew, a few times per frame
    /// at most, so a screen full of new texts costs a bounded pause).</summary>
    public Font Font
    {
        get
        {
            if (_dirty && (_rebuildsThisFrame < MaxRebuildsPerFrame || !_loaded))
            {
                Reload();
                _rebuildsThisFrame++;
            }
            return _font;
        }
    }

    /// <summary>
    /// The font for drawing: every character required so far is in it, rebuilt now when needed whatever the
    /// frame's rebuilds, so no text of a frame is drawn with placeholders (measuring during layout has
    /// already required the frame's texts, so this is at most one rebuild).
    /// </summary>
    public Font DrawingFont
    {
        get
        {
            if (_dirty) { Reload(); _rebuildsThisFrame++; }
            return _font;
        }
    }

    private void Reload()
    {
        _dirty = false;
        if (_face == null)
        {
            _font = Raylib.GetFontDefault();
            return;
        }
        var codes = new int[_codepoints.Count];
        _codepoints.CopyTo(codes);
        Array.Sort(codes);
        // Texts already queued this frame still sample the old atlas: they are drawn before it changes or goes.
        if (_loaded) Rlgl.DrawRenderBatchActive();
        var font = _atlas!.Build(codes, _loaded ? _font.Texture : default);
        if (font.GlyphCount != codes.Length || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            LogStream.Error($"Font atlas has {font.GlyphCount} glyphs, expected {codes.Length}; keeping the previous font.");
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id && font.Texture.Id != _font.Texture.Id) Raylib.UnloadFont(font);
            if (!_loaded) _font = Raylib.GetFontDefault();
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (_loaded) Unload(_font, keepTexture: font.Texture.Id == _font.Texture.Id);
        _font = font;
        _loaded = true;
        LoadCount++;
        foreach (var c in codes)
            if (!_face.HasGlyph(c) && _reportedMissing.Add(c)) LogStream.Warning($"Font has no glyph for U+{c:X4}.");
    }

    // A font's glyphs and rectangles, and its texture unless the new font was written into it.
    private static unsafe void Unload(Font font, bool keepTexture)
    {
        if (!keepTexture)
        {
            Raylib.UnloadFont(font);
            return;
        }
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(_font);
        _loaded = false;
        _atlas?.Dispose();
    }
}
