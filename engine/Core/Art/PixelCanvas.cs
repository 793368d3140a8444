using System.Buffers;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.Art;

/// <summary>
/// A CPU drawing surface for procedural art: shapes given as signed distances are filled or outlined with
/// anti-aliased edges (coverage from the distance), blended "over" in premultiplied alpha. Drawing is
/// recorded and played back when the pixels are first needed: <see cref="ToTexture"/> gives a texture that
/// paints itself when first drawn, so a picture that is made but never shown costs almost nothing.
/// </summary>
public sealed class PixelCanvas
{
    private float[]? _px; // premultiplied RGBA, once played back
    private List<(Shape Shape, Brush Paint, float Softness)>? _ops = new();
    // Shapes are evaluated a row of pixels at a time: the evaluator's buffers, the pixel and tile centres of a row.
    private ShapeEvaluator? _evaluator;
    private float[]? _pixelX, _tileX, _row, _tileRow;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
    }

    // Plays the recorded drawing back, once; drawing after it goes straight into these pixels.
    private float[] Pixels
    {
        get
        {
            if (_px != null) return _px;
            var px = new float[Width * Height * 4];
            Play(px);
            _px = px;
            _ops = null;
            return px;
        }
    }

    private void Play(float[] px)
    {
        foreach (var (shape, paint, softness) in _ops!) Rasterize(px, shape, paint, softness, 0, Height);
        _evaluator = null;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Fills a shape; <paramref name="softness"/> is the width of the edge ramp in pixels (1 = crisp).</summary>
    public void Fill(Shape shape, Brush paint, float softness = 1f)
    {
        if (_ops != null) { _ops.Add((shape, paint, softness)); return; }
        Rasterize(_px!, shape, paint, softness, 0, Height);
    }

    // Draws the shape over rows top..bottom-1 (top a whole number of tiles down) into `px`, which holds those rows.
    private void Rasterize(float[] px, Shape shape, Brush paint, float softness, int top, int bottom)
    {
        var ev = _evaluator ??= new ShapeEvaluator(Width);
        if (_pixelX == null)
        {
            int tiles = (Width + Tile - 1) / Tile;
            _pixelX = new float[Width];
            _tileX = new float[tiles];
            _row = new float[Width];
            _tileRow = new float[tiles];
            for (int x = 0; x < Width; x++) _pixelX[x] = x + 0.5f;
            for (int t = 0; t < tiles; t++) _tileX[t] = t * Tile + Tile / 2f;
        }
        float soft = MathF.Max(softness, 0.01f), inv = 1f / soft;
        // Tiles far outside the shape are skipped. Distances here are exact or close lower bounds; the factor
        // of two leaves room for the approximate ones (ellipses, waves).
        float far = 2f * TileHalfDiagonal + soft;
        int tileCount = _tileX!.Length;
        for (int ty = top; ty < bottom; ty += Tile)
        {
            ev.Evaluate(shape, _tileX, ty + Tile / 2f, _tileRow);
            int yEnd = Math.Min(ty + Tile, bottom);
            for (int t = 0; t < tileCount;)
            {
                if (_tileRow![t] > far) { t++; continue; }
                int first = t;
                while (t < tileCount && !(_tileRow[t] > far)) t++;
                int x0 = first * Tile, x1 = Math.Min(t * Tile, Width);
                var xs = _pixelX.AsSpan(x0, x1 - x0);
                var d = _row.AsSpan(0, x1 - x0);
                for (int y = ty; y < yEnd; y++)
                {
                    float cy = y + 0.5f;
                    ev.Evaluate(shape, xs, cy, d);
                    for (int i = 0; i < d.Length; i++)
                    {
                        float cover = Math.Clamp(0.5f - d[i] * inv, 0f, 1f);
                        if (cover > 0) Blend(px, x0 + i, y - top, paint.At(xs[i], cy), cover);
                    }
                }
            }
        }
    }

    private const int Tile = 8;
    private static readonly float TileHalfDiagonal = Tile * 0.7072f;

    /// <summary>Draws the outline of a shape, <paramref name="width"/> pixels wide, centred on its edge.</summary>
    public void Stroke(Shape shape, float width, Brush paint) =>
        Fill(Sdf.Outline(shape, width / 2), paint);

    /// <summary>A soft shadow of a shape, moved by (dx, dy) and blurred over <paramref name="blur"/> pixels.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color) =>
        Fill(Sdf.Move(shape, dx, dy), color, blur);

    /// <summary>Fills the part of <paramref name="shape"/> inside <paramref name="mask"/>.</summary>
    public void FillMasked(Shape shape, Shape mask, Brush paint, float softness = 1f) =>
        Fill(Sdf.Intersect(shape, mask), paint, softness);

    private void Blend(float[] px, int x, int y, Color c, float cover)
    {
        int i = (y * Width + x) * 4;
        float a = c.A * cover;
        float k = 1 - a;
        px[i] = c.R * a + px[i] * k;
        px[i + 1] = c.G * a + px[i + 1] * k;
        px[i + 2] = c.B * a + px[i + 2] * k;
        px[i + 3] = a + px[i + 3] * k;
    }

    /// <summary>The alpha at a pixel (0..1), for tests and checks.</summary>
    public float AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    /// <summary>Straight-alpha RGBA bytes of the canvas.</summary>
    public byte[] ToBytes()
    {
        // The bytes live as long as their texture and are handed to the driver: made on the pinned heap, they stay out
        // of the young generation, which a screen's pictures painted on workers filled (a collection in the menu's frame).
        if (_px != null)
        {
            var bytes = GC.AllocateArray<byte>(Width * Height * 4, pinned: true);
            ToBytes(_px, bytes);
            BleedEdges(bytes);
            return bytes;
        }
        // Not played back yet: played a band of rows at a time into a borrowed buffer, given back after (the
        // recording stays, to play again if asked). A whole picture's buffer is four floats a pixel, megabytes for
        // a background: made anew for each, the painting of a screen's pictures would fill the large-object heap and
        // stop every thread to collect it, and every shape would sweep all of it through the caches.
        int rows = Math.Clamp(BandFloats / (Width * 4) / Tile * Tile, Tile, (Height + Tile - 1) / Tile * Tile);
        var px = ArrayPool<float>.Shared.Rent(Width * rows * 4);
        var b = GC.AllocateArray<byte>(Width * Height * 4, pinned: true);
        try
        {
            for (int top = 0; top < Height; top += rows)
            {
                int bottom = Math.Min(top + rows, Height), n = Width * (bottom - top) * 4;
                Array.Clear(px, 0, n);
                foreach (var (shape, paint, softness) in _ops!) Rasterize(px, shape, paint, softness, top, bottom);
                ToBytes(px.AsSpan(0, n), b.AsSpan(Width * top * 4, n));
            }
        }
        finally
        {
            _evaluator = null;
            ArrayPool<float>.Shared.Return(px);
        }
        BleedEdges(b);
        return b;
    }

    // Floats in a band of rows played at a time: a band stays in the caches while every shape is drawn over it.
    private const int BandFloats = 1 << 17;

    private static void ToBytes(ReadOnlySpan<float> px, Span<byte> b)
    {
        for (int i = 0; i < b.Length; i += 4)
        {
            float a = px[i + 3];
            // A pixel with no coverage is four zero bytes, as the new array already holds.
            if (!(a > 1e-6f)) continue;
            float inv = 1f / a;
            b[i] = ToByte(px[i] * inv);
            b[i + 1] = ToByte(px[i + 1] * inv);
            b[i + 2] = ToByte(px[i + 2] * inv);
            b[i + 3] = ToByte(a);
        }
    }

    /// <summary>Gives fully transparent pixels the colour of their visible neighbours, so smooth scaling
    /// does not pull dark fringes into the edges.</summary>
    private void BleedEdges(byte[] b)
    {
        // Without an empty pixel there is nothing to fill, and a pass that changed nothing leaves the next
        // one the same picture to work on: both end early, with the same bytes.
        if (!HasEmptyPixel(b)) return;
        // Two rows of copies, not a copy of the whole picture: painted on several workers at once, copies of every
        // picture's size were new arrays each time (the pool keeps few per thread) and brought a collection.
        int rowBytes = Width * 4;
        byte[]? rented = null;
        Span<byte> kept = 2 * rowBytes <= 16384 ? stackalloc byte[2 * rowBytes] : (rented = ArrayPool<byte>.Shared.Rent(2 * rowBytes));
        try { BleedEdges(b, kept[..(2 * rowBytes)]); }
        finally { if (rented != null) ArrayPool<byte>.Shared.Return(rented); }
    }

    // A pixel is empty when its four bytes are zero: read as one number each. Rows with nothing in them or beside them
    // are passed over whole (an empty pixel there has no visible neighbour to take a colour from). A pass reads the
    // picture as it was before the pass; rows are written in order, so only the row written and the one above it are
    // read from copies (made before they were written), the row below is still as it was.
    private void BleedEdges(byte[] b, Span<byte> kept)
    {
        int w = Width, h = Height, rowBytes = w * 4;
        var all = MemoryMarshal.Cast<byte, uint>(b.AsSpan());
        Span<bool> rowHas = h <= 1024 ? stackalloc bool[h] : new bool[h];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int y = 0; y < h; y++) rowHas[y] = all.Slice(y * w, w).IndexOfAnyExcept(0u) >= 0;
            bool changed = false;
            for (int y = 0; y < h; y++)
            {
                Span<byte> here = kept.Slice((y & 1) * rowBytes, rowBytes), above = kept.Slice((~y & 1) * rowBytes, rowBytes);
                b.AsSpan(y * rowBytes, rowBytes).CopyTo(here);
                if (!rowHas[y] && (y == 0 || !rowHas[y - 1]) && (y == h - 1 || !rowHas[y + 1])) continue;
                ReadOnlySpan<byte> below = y + 1 < h ? b.AsSpan((y + 1) * rowBytes, rowBytes) : default;
                var herePixels = MemoryMarshal.Cast<byte, uint>(here);
                for (int x = 0; x < w; x++)
                {
                    if (herePixels[x] != 0) continue;
                    int r = 0, g = 0, bl = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        if ((uint)(y + dy) >= (uint)h) continue;
                        ReadOnlySpan<byte> row = dy < 0 ? above : dy == 0 ? here : below;
                        var rowPixels = MemoryMarshal.Cast<byte, uint>(row);
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            if ((uint)nx >= (uint)w || rowPixels[nx] == 0) continue;
                            int j = nx * 4;
                            r += row[j]; g += row[j + 1]; bl += row[j + 2]; n++;
                        }
                    }
                    if (n == 0) continue;
                    int i = (y * w + x) * 4;
                    b[i] = (byte)(r / n); b[i + 1] = (byte)(g / n); b[i + 2] = (byte)(bl / n);
                    changed |= (b[i] | b[i + 1] | b[i + 2]) != 0;
                }
            }
            if (!changed) return;
        }
    }

    private static bool HasEmptyPixel(byte[] b)
    {
        for (int i = 0; i < b.Length; i += 4)
            if (b[i + 3] == 0 && (b[i] | b[i + 1] | b[i + 2]) == 0) return true;
        return false;
    }

    /// <summary>A texture of the canvas that is painted when its pixels are first read.</summary>
    public Texture ToTexture(string name) => new(Width, Height, ToBytes, name);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
