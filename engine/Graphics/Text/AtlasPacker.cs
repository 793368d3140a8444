using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Graphics.Text;

/// <summary>
/// Places glyph images in one atlas as raylib's GenImageFontAtlas does with its basic packing: the same size, places
/// and bytes (grey and alpha, a white three-by-three corner at the bottom right). Its atlas is written into a buffer
/// kept for the next one: raylib's makes two new ones each time (one of grey, one of grey and alpha), whose memory a
/// software GL's machine spends more on than on the packing.
/// </summary>
internal sealed unsafe class AtlasPacker : IDisposable
{
    private byte* _data;
    private nuint _capacity;

    /// <summary>
    /// The atlas of <paramref name="count"/> glyphs (owned here: valid until the next call, never unloaded) and their
    /// rectangles in <paramref name="recs"/> (raylib's memory, for the font); false when they do not all fit, where
    /// raylib leaves glyphs out.
    /// </summary>
    public bool TryPack(GlyphInfo* glyphs, int count, int fontSize, int padding, out Image atlas, out Rectangle* recs)
    {
        atlas = default;
        recs = null;
        if (count <= 0) return false;
        int totalWidth = 0;
        for (int i = 0; i < count; i++) totalWidth += glyphs[i].Image.Width + 2 * padding;
        // The size as raylib works it out, in the same float steps.
        int paddedFontSize = fontSize + 2 * padding;
        float totalArea = totalWidth * paddedFontSize * 1.2f;
        float minSize = MathF.Sqrt(totalArea);
        int size = (int)MathF.Pow(2, MathF.Ceiling(MathF.Log(minSize) / MathF.Log(2)));
        int width = size, height = totalArea < size * size / 2 ? size / 2 : size;
        if (width <= 0 || height <= 0) return false;

        var placed = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x0 = padding, y0 = padding;
        for (int i = 0; i < count; i++)
        {
            if (x0 >= width - glyphs[i].Image.Width - 2 * padding)
            {
                x0 = padding;
                y0 += fontSize + 2 * padding;
                if (y0 > height - fontSize - padding)
                {
                    Raylib.MemFree(placed);
                    return false;
                }
            }
            placed[i] = new Rectangle(x0, y0, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x0 += glyphs[i].Image.Width + 2 * padding;
        }

        nuint bytes = (nuint)width * (nuint)height * 2;
        if (bytes > _capacity)
        {
            // Twice as much: atlases grow by doubling, and memory never written costs nothing.
            NativeMemory.Free(_data);
            _data = (byte*)NativeMemory.Alloc(bytes * 2);
            _capacity = bytes * 2;
        }
        // Grey is white everywhere; alpha is the glyphs' coverage, zero between them.
        var pixels = new Span<ushort>(_data, width * height);
        pixels.Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var src = (byte*)image.Data;
            if (src == null) continue;
            int left = (int)placed[i].X, top = (int)placed[i].Y;
            for (int y = 0; y < image.Height; y++)
            {
                byte* dst = _data + ((top + y) * width + left) * 2 + 1;
                byte* row = src + y * image.Width;
                for (int x = 0; x < image.Width; x++) dst[x * 2] = row[x];
            }
        }
        for (int y = height - 3; y < height; y++)
            for (int x = width - 3; x < width; x++) _data[(y * width + x) * 2 + 1] = 255;

        atlas = new Image { Data = _data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        recs = placed;
        return true;
    }

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
        _capacity = 0;
    }
}
