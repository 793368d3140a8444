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

    /// <summary>A texture whose pixels <paramref name="painter"/> makes on first use (width * height * 4 bytes).</summary>
    public Texture(int width, int height, Func<byte[]> painter, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _painter = painter ?? throw new ArgumentNullException(nameof(painter));
        Name = name;
    }

    /// <summary>True once the pixels exist (always, unless a painter has not run yet).</summary>
    public bool IsPainted => _painter == null;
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
    public byte[] Pixels => _pixels ?? Paint();

    private byte[] Paint()
    {
        var painter = _painter!;
        var pixels = painter();
        if (pixels.Length != Width * Height * 4)
            throw new InvalidOperationException($"The painter of texture '{Name}' made {pixels.Length} bytes, expected {Width * Height * 4}.");
        _pixels = pixels;
        _painter = null;
        return pixels;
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
