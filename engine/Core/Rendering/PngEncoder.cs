using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Engine.Rendering;

/// <summary>
/// Writes RGBA pixels (8 bits a channel, rows from the top) as a PNG: no filters, one deflate stream. Screenshots
/// ask for the quickest compression (they are written in the middle of a frame; raylib's own encoder took about
/// 50 ms for a 540 x 960 window), pictures kept for later for the smallest.
/// </summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG of <paramref name="rgba"/> as bytes.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, CompressionLevel level = CompressionLevel.Optimal)
    {
        using var png = new MemoryStream();
        Write(png, rgba, width, height, level);
        return png.ToArray();
    }

    /// <summary>Writes the PNG of <paramref name="rgba"/> to <paramref name="output"/>.</summary>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height, CompressionLevel level)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Pixels do not match a {width} x {height} RGBA image ({rgba.Length} bytes).", nameof(rgba));
        var data = new MemoryStream(rgba.Length / 4 + 1024);
        using (var z = new ZLibStream(data, level, leaveOpen: true))
        {
            // Each row starts with its filter type: 0, the row as it is.
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0);
                z.Write(rgba.Slice(y * stride, stride));
            }
        }
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // red, green, blue and alpha
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filters, not interlaced
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", data.GetBuffer().AsSpan(0, (int)data.Length));
        Chunk(output, "IEND", []);
    }

    private static void Chunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        Encoding.ASCII.GetBytes(type, head[4..]);
        output.Write(head);
        output.Write(body);
        uint crc = Crc(Crc(0xFFFFFFFF, head[4..]), body) ^ 0xFFFFFFFF;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        output.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
