namespace Engine.Rendering;

/// <summary>
/// An image held as CPU pixels (RGBA, 8 bits per channel, rows from the top). Back ends upload it lazily and
/// upload again whenever <see cref="Version"/> changes. A texture made with a painter has its size at once and
/// its pixels only when they are first read (when it is first drawn), so pictures never shown cost nothing.
/// </summary>
public sealed class Texture
{
    private byte[]? _pixels;
    private Func<byte[]>? _painter;
    private readonly object? _paintGate; // held while the painter runs, so it runs once whichever thread asks first

    /// <summary>A texture whose pixels <paramref name="painter"/> makes on first use (width * height * 4 bytes).</summary>
    public Texture(int width, int height, Func<byte[]> painter, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _painter = painter ?? throw new ArgumentNullException(nameof(painter));
        _paintGate = new object();
        Name = name;
    }

    /// <summary>True once the pixels exist (always, unless a painter has not run yet).</summary>
    public bool IsPainted => Volatile.Read(ref _pixels) != null;
    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes of pixels, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row-major, top row first. Call <see cref="MarkChanged"/> after writing.</summary>
    public byte[] Pixels => Volatile.Read(ref _pixels) ?? Paint();

    private byte[] Paint()
    {
        lock (_paintGate!)
        {
            if (_pixels != null) return _pixels; // painted by another thread meanwhile
            var pixels = _painter!();
            if (pixels.Length != Width * Height * 4)
                throw new InvalidOperationException($"The painter of texture '{Name}' made {pixels.Length} bytes, expected {Width * Height * 4}.");
            _painter = null;
            Volatile.Write(ref _pixels, pixels);
            return pixels;
        }
    }

    /// <summary>
    /// Starts the painter on a worker thread, for a texture about to be drawn: several such textures then paint
    /// side by side, and the drawing waits only for what is not ready yet. Nothing when already painted.
    /// </summary>
    public void PaintAhead()
    {
        if (_paintGate == null || IsPainted) return;
        ThreadPool.UnsafeQueueUserWorkItem(static t =>
        {
            // A painter that fails fails again, with its error, where the pixels are needed.
            try { _ = t.Pixels; }
            catch (Exception) { }
        }, this, preferLocal: false);
    }

    /// <summary>Bumped by <see cref="MarkChanged"/>; back ends compare it with the version they uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling when scaled; false gives crisp pixels.</summary>
    public bool Smooth { get; set; } = true;

    public void MarkChanged() => Version++;

    /// <summary>The pixel at (x, y), y counted from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R8; Pixels[i + 1] = c.G8; Pixels[i + 2] = c.B8; Pixels[i + 3] = c.A8;
    }

    public override string ToString() => $"Texture '{Name}' {Width}x{Height}";
}
