/*
 * Builds minimal font files byte by byte, so that font parsing can be tested without real fonts.
 * Cmap and Maxp make the two tables, Ttf wraps given tables as a single font, and Ttc lays out
 * several faces over one shared cmap. Both containers write their table records through
 * WriteRecord, with offsets counted from the start of the file.
 */
using System.Buffers.Binary;

namespace Graphics.Tests;

/// <summary>Builds tiny font files in memory: a cmap mapping 'A'..'C' to glyphs 1..3 and a maxp glyph count.</summary>
internal static class FontFixtures
{
    public static byte[] Cmap()
    {
        var b = new List<byte>();
        // Font files are big-endian. The casts keep the low 16 bits, so a negative delta such as 1
        // - 'A' = -64 is stored as 0xFFC0.
        void U16(int v) { b.Add((byte)(v >> 8)); b.Add((byte)v); }
        void U32(uint v) { U16((int)(v >> 16)); U16((int)(v & 0xFFFF)); }
        // One subtable follows, at offset 12: four bytes of header plus one eight-byte record.
        U16(0); U16(1); U16(3); U16(1); U32(12);
        // Format 4, two segments: 'A'..'C' by delta, and the closing 0xFFFF segment.
        U16(4); U16(16 + 2 * 8); U16(0); U16(4); U16(4); U16(1); U16(0);
        U16('C'); U16(0xFFFF); U16(0);
        U16('A'); U16(0xFFFF);
        // The glyph is code plus delta modulo 65536: 'B' gives 66 - 64 = 2, and 0xFFFF + 1 wraps
        // to glyph 0.
        U16(1 - 'A'); U16(1);
        // A range offset of zero means the delta alone gives the glyph.
        U16(0); U16(0);
        return b.ToArray();
    }

    public static byte[] Maxp(int glyphs)
    {
        var b = new byte[6];
        BinaryPrimitives.WriteUInt32BigEndian(b, 0x00005000);
        BinaryPrimitives.WriteUInt16BigEndian(b.AsSpan(4), (ushort)glyphs);
        return b;
    }

    /// <summary>A plain TTF with the given tables.</summary>
    public static byte[] Ttf(params (string tag, byte[] data)[] tables)
    {
        int header = 12 + tables.Length * 16;
        // Room for the header is reserved first, so output.Count is already each table's offset in
        // the finished file.
        var output = new List<byte>(new byte[header]);
        var dir = new byte[header];
        BinaryPrimitives.WriteUInt32BigEndian(dir, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), (ushort)tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            // The record keeps the unpadded length; the zeros added afterwards just align the next
            // table to four bytes.
            WriteRecord(dir, 12 + i * 16, tables[i].tag, output.Count, tables[i].data.Length);
            output.AddRange(tables[i].data);
            while (output.Count % 4 != 0) output.Add(0);
        }
        var bytes = output.ToArray();
        dir.CopyTo(bytes, 0);
        return bytes;
    }

    /// <summary>A collection of faces that share one cmap and differ in their glyph counts.</summary>
    public static byte[] Ttc(params int[] glyphCounts)
    {
        int n = glyphCounts.Length;
        int dirSize = 12 + 2 * 16;
        int headerSize = 12 + 4 * n;
        var cmap = Cmap();
        int cmapAt = headerSize + n * dirSize;
        // Rounds up to a multiple of four. With two faces the directories start at 20, the cmap at
        // 20 + 2 * 44 = 108 and, being 44 bytes long, ends at 152, where the maxp tables begin.
        int maxpAt = cmapAt + ((cmap.Length + 3) & ~3);
        var bytes = new byte[maxpAt + n * 8];
        "ttcf"u8.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)n);
        cmap.CopyTo(bytes, cmapAt);
        for (int f = 0; f < n; f++)
        {
            int dir = headerSize + f * dirSize;
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * f), (uint)dir);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(dir), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(dir + 4), 2);
            WriteRecord(bytes, dir + 12, "cmap", cmapAt, cmap.Length);
            // Each maxp is 6 bytes long but gets 8, which keeps the next one aligned.
            WriteRecord(bytes, dir + 28, "maxp", maxpAt + f * 8, 6);
            Maxp(glyphCounts[f]).CopyTo(bytes, maxpAt + f * 8);
        }
        return bytes;
    }

    /// <summary>
    /// The tag must be four ASCII characters to fill its field; the checksum at bytes 4 to 7 stays
    /// zero.
    /// </summary>
    private static void WriteRecord(byte[] into, int at, string tag, int offset, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(into, at);
        BinaryPrimitives.WriteUInt32BigEndian(into.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(into.AsSpan(at + 12), (uint)length);
    }
}
