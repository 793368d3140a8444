/*
 * Turns the bytes of a PNG file into an RGBA texture, holding no state between calls. Decode walks
 * the chunks, gathering size, colour type, palette and compressed data, and checks them once the
 * walk ends. Inflate then unpacks the data into rows that each start with a filter byte, Unfilter
 * restores the real values in that same array, and ToTexture expands them to four bytes per pixel.
 * The order is fixed, since each step reads what the one before left behind.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine.Rendering;

namespace TavrixFrameworkV3;

/// <summary>
/// Decodes PNG images of 8 bits per channel (grey, grey with alpha, RGB, RGBA, palette; not interlaced)
/// into textures, so downloaded pictures work on every host. Anything else is refused with a clear error.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Bounds the buffer sizes so that their int arithmetic cannot overflow: 8192 * 8192 * 4 is
    /// 268,435,456.
    /// </summary>
    public const int MaxSide = 8192;

    public static Texture Decode(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG image");
        int width = 0, height = 0, colorType = 0, pos = 8;
        byte[]? palette = null, paletteAlpha = null;
        using var idat = new MemoryStream();
        while (pos + 8 <= png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            // A length with its top bit set reads as negative, and the long sum keeps a huge
            // length from wrapping past the check. The 12 is length, type and checksum, 4 bytes
            // each.
            if (len < 0 || pos + 12 + (long)len > png.Length) throw new InvalidDataException("a PNG chunk runs past the end");
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colorType = data[9];
                    if (data[8] != 8) throw new InvalidDataException("only 8 bits per channel are supported");
                    if (data[12] != 0) throw new InvalidDataException("interlaced PNG images are not supported");
                    if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) throw new InvalidDataException("bad PNG size");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": paletteAlpha = data.ToArray(); break;
                // Image data may be split over several chunks that form one zlib stream, so it is
                // joined here and inflated only after the walk.
                case "IDAT": idat.Write(data); break;
                case "IEND": pos = png.Length; continue;
            }
            pos += 12 + len;
        }
        // Bytes per pixel in the raw rows; a palette pixel is a single index byte. Without a
        // header the colour type stays 0 and passes as grey, so the width test below catches that
        // case.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException("unknown PNG colour type") };
        if (width == 0) throw new InvalidDataException("the PNG image has no header");
        if (colorType == 3 && palette == null) throw new InvalidDataException("the PNG image has no palette");
        // One filter byte precedes each row: a 2 x 2 RGB image needs (2 * 3 + 1) * 2 = 14 bytes.
        var raw = Inflate(idat.ToArray(), (width * channels + 1) * height);
        Unfilter(raw, width * channels, height, channels);
        return ToTexture(raw, width, height, channels, colorType, palette, paletteAlpha);
    }

    private static byte[] Inflate(byte[] data, int expected)
    {
        var raw = new byte[expected];
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        int read = 0;
        while (read < expected)
        {
            // A read may return fewer bytes than asked, hence the loop; 0 means the stream ended
            // early.
            int n = z.Read(raw, read, expected - read);
            if (n == 0) throw new InvalidDataException("the PNG image data is cut short");
            read += n;
        }
        return raw;
    }

    // Undoes the per-row filters in place; each row starts with its filter byte.
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1) + 1, prev = row - (stride + 1);
            byte filter = raw[row - 1];
            for (int x = 0; x < stride; x++)
            {
                // Left, upper and upper-left neighbours, 0 outside the image. They must already be
                // unfiltered, so rows run downwards and bytes left to right.
                int a = x >= bpp ? raw[row + x - bpp] : 0;
                int b = y > 0 ? raw[prev + x] : 0;
                int c = x >= bpp && y > 0 ? raw[prev + x - bpp] : 0;
                int add = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException("unknown PNG row filter"),
                };
                // The sum wraps modulo 256: 250 + 10 gives 4.
                raw[row + x] = (byte)(raw[row + x] + add);
            }
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, ties going to a, then b: 10, 20 and 15 give p
        // = 15, so c wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static Texture ToTexture(byte[] raw, int w, int h, int ch, int colorType, byte[]? pal, byte[]? palAlpha)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int s = y * (w * ch + 1) + 1 + x * ch, d = (y * w + x) * 4;
                switch (colorType)
                {
                    case 0: px[d] = px[d + 1] = px[d + 2] = raw[s]; px[d + 3] = 255; break;
                    case 4: px[d] = px[d + 1] = px[d + 2] = raw[s]; px[d + 3] = raw[s + 1]; break;
                    case 2: px[d] = raw[s]; px[d + 1] = raw[s + 1]; px[d + 2] = raw[s + 2]; px[d + 3] = 255; break;
                    case 6: Buffer.BlockCopy(raw, s, px, d, 4); break;
                    case 3:
                        int i = raw[s];
                        if (i * 3 + 2 >= pal!.Length) throw new InvalidDataException("a PNG palette index is out of range");
                        px[d] = pal[i * 3]; px[d + 1] = pal[i * 3 + 1]; px[d + 2] = pal[i * 3 + 2];
                        // The alpha table may be shorter than the palette; entries past its end
                        // are opaque.
                        px[d + 3] = palAlpha != null && i < palAlpha.Length ? palAlpha[i] : (byte)255;
                        break;
                }
            }
        return new Texture(w, h, px);
    }
}
