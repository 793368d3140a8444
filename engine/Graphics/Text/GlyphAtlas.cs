using Raylib_cs;

namespace Engine.Graphics.Text;

/// <summary>
/// The glyphs of one face at one size, each rasterised once. Raylib's LoadFontFromMemory rasterises every
/// character of the set again each time the set grows; this keeps the glyphs made so far and rasterises only the
/// new ones, then packs the atlas as LoadFontFromMemory does (<see cref="AtlasPacker"/>), so the font is the same (atlas,
/// rectangles, metrics).
/// Glyphs can be asked for ahead (<see cref="RasteriseAhead"/>): they are rasterised on a worker while the caller goes
/// on, and the next build waits for those under way. Asking and building are for one thread.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    // Raylib's padding around each glyph of an atlas made from a TrueType face (FONT_TTF_DEFAULT_CHARS_PADDING).
    private const int Padding = 4;
    private readonly byte[] _ttf;
    private readonly int _size;
    // The glyphs as rasterised (grayscale images, owned here until disposed).
    private readonly Dictionary<int, GlyphInfo> _glyphs = new();
    private readonly HashSet<int> _asked = new();
    private readonly List<Batch> _pending = new();
    private readonly AtlasPacker _packer = new();

    public GlyphAtlas(byte[] ttf, int size)
    {
        _ttf = ttf;
        _size = size;
    }

    /// <summary>Glyphs rasterised so far.</summary>
    public int Rasterised => _glyphs.Count;

    /// <summary>
    /// The font holding <paramref name="codes"/> (in this order, no repeats), owned by the caller (UnloadFont);
    /// raylib's default font when the face cannot be read, as LoadFontFromMemory gives. An atlas of the same size as
    /// <paramref name="reuse"/> (the font it replaces) is written into that texture instead of a new one: a software
    /// GL spends more on a new texture's memory than on the copy.
    /// </summary>
    public Font Build(int[] codes, Texture2D reuse = default)
    {
        if (!RasteriseMissing(codes)) return Raylib.GetFontDefault();
        int n = codes.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(n * sizeof(GlyphInfo)));
        for (int i = 0; i < n; i++) glyphs[i] = _glyphs[codes[i]];
        Rectangle* recs = null;
        bool packedHere = _packer.TryPack(glyphs, n, _size, Padding, out var atlas, out recs);
        if (!packedHere) atlas = Raylib.GenImageFontAtlas(glyphs, &recs, n, _size, Padding, 0);
        var font = new Font
        {
            BaseSize = _size, GlyphCount = n, GlyphPadding = Padding,
            Texture = Fits(reuse, atlas) ? Refill(reuse, atlas) : Raylib.LoadTextureFromImage(atlas), Recs = recs, Glyphs = glyphs,
        };
        // The font's own glyph images are cut from the atlas, as LoadFontFromMemory leaves them; ours stay kept.
        for (int i = 0; i < n; i++) glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        if (!packedHere) Raylib.UnloadImage(atlas);
        return font;
    }

    private static bool Fits(Texture2D texture, Image image) =>
        texture.Id != 0 && (texture.Width, texture.Height, texture.Format, texture.Mipmaps) == (image.Width, image.Height, image.Format, image.Mipmaps);

    private static Texture2D Refill(Texture2D texture, Image image)
    {
        Raylib.UpdateTexture(texture, image.Data);
        return texture;
    }

    /// <summary>Starts rasterising, on a worker, those of <paramref name="codes"/> not made or asked for yet.</summary>
    public void RasteriseAhead(ReadOnlySpan<int> codes)
    {
        List<int>? batch = null;
        foreach (int c in codes)
            if (_asked.Add(c)) (batch ??= new List<int>()).Add(c);
        if (batch == null) return;
        var ahead = new Batch(batch.ToArray());
        ahead.Work = Task.Run(() =>
        {
            if (!ahead.Take()) return; // the build came first and made them itself
            // A batch that fails is made again by the build, which reports it.
            try { Rasterise(ahead.Codes); }
            catch (Exception) { }
        });
        _pending.Add(ahead);
    }

    // Batches asked for ahead: one a worker has started is waited for; one still queued (the workers busy with other
    // things) is left to the build, which would otherwise wait behind them.
    private void SettlePending()
    {
        foreach (var batch in _pending)
            if (!batch.Take()) batch.Work!.Wait();
        _pending.Clear();
    }

    private sealed class Batch(int[] codes)
    {
        private int _taken;
        public readonly int[] Codes = codes;
        public Task? Work;

        public bool Take() => Interlocked.Exchange(ref _taken, 1) == 0;
    }

    private bool RasteriseMissing(int[] codes)
    {
        SettlePending();
        return Rasterise(codes);
    }

    private bool Rasterise(int[] codes)
    {
        var missing = new List<int>();
        lock (_glyphs)
            foreach (int c in codes)
                if (!_glyphs.ContainsKey(c)) missing.Add(c);
        if (missing.Count == 0) return true;
        var batch = missing.ToArray();
        GlyphInfo* made;
        fixed (byte* data = _ttf)
        fixed (int* cps = batch)
            made = Raylib.LoadFontData(data, _ttf.Length, _size, cps, batch.Length, FontType.Default);
        if (made == null) return false;
        lock (_glyphs)
            for (int i = 0; i < batch.Length; i++) _glyphs[batch[i]] = made[i];
        Raylib.MemFree(made); // the array only: its images are kept in _glyphs
        return true;
    }

    public void Dispose()
    {
        SettlePending();
        foreach (var g in _glyphs.Values) Raylib.UnloadImage(g.Image);
        _glyphs.Clear();
        _packer.Dispose();
    }
}
