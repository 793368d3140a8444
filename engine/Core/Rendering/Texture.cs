namespace Engine.Rendering;

/// <summary>
/// An image held as CPU pixels (RGBA, 8 bits per channel, rows from the top). Back ends upload it lazily and
/// upload again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes of pixels, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row-major, top row first. Call <see cref="MarkChanged"/> after writing.</summary>
    public byte[] Pixels { get; }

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
