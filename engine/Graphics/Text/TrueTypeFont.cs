using System.Buffers.Binary;

namespace Engine.Graphics.Text;

/// <summary>
/// Reads just enough of a TrueType / OpenType file to load it safely: picks one face out of a ".ttc"
/// collection as stand-alone TTF bytes (raylib cannot read collections and silently falls back to its ASCII
/// font), counts glyphs and tells whether the face has a glyph for a character.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly byte[] _data;
    private readonly Dictionary<string, (int offset, int length)> _tables = new();
    private (int offset, int format)? _cmap;

    private TrueTypeFont(byte[] data)
    {
        _data = data;
        if (data.Length < 12) throw new InvalidDataException("Font file is too short.");
        int n = U16(4);
        if (12 + n * 16 > data.Length) throw new InvalidDataException("Font table directory runs past the end of the file.");
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + i * 16;
            string tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            int off = (int)U32(rec + 8), len = (int)U32(rec + 12);
            if (off < 0 || len < 0 || (long)off + len > data.Length) throw new InvalidDataException($"Font table '{tag}' lies outside the file.");
            _tables[tag] = (off, len);
        }
        if (!_tables.ContainsKey("cmap") || !_tables.ContainsKey("maxp")) throw new InvalidDataException("Font has no 'cmap' or 'maxp' table.");
        _cmap = FindCmap();
    }

    /// <summary>The stand-alone TTF bytes of this face.</summary>
    public byte[] Bytes => _data;

    /// <summary>Number of glyphs the face defines.</summary>
    public int GlyphCount => U16(_tables["maxp"].offset + 4);

    /// <summary>Whether a file's bytes are a font collection.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && file[..4].SequenceEqual("ttcf"u8);

    /// <summary>Number of faces in a collection (1 for a plain font file).</summary>
    public static int FaceCount(byte[] file) => IsCollection(file) ? (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8)) : 1;

    /// <summary>Loads face <paramref name="faceIndex"/> of a ".ttf", ".otf" or ".ttc" file's bytes.</summary>
    public static TrueTypeFont Load(byte[] file, int faceIndex = 0) => new(ExtractFace(file, faceIndex));

    /// <summary>
    /// Face <paramref name="faceIndex"/> of a collection rebuilt as one TTF file: its table directory with
    /// offsets moved to the new file and each table copied (4-byte aligned). A plain font is returned as is.
    /// </summary>
    public static byte[] ExtractFace(byte[] file, int faceIndex = 0)
    {
        if (!IsCollection(file)) return file;
        var span = file.AsSpan();
        int faces = (int)BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        if (faceIndex < 0 || faceIndex >= faces) throw new ArgumentOutOfRangeException(nameof(faceIndex), $"The collection has {faces} faces.");
        if (12 + faces * 4 > file.Length) throw new InvalidDataException("Font collection header runs past the end of the file.");
        int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + faceIndex * 4)..]);
        if (dir < 0 || dir + 12 > file.Length) throw new InvalidDataException("Font collection face offset lies outside the file.");
        int n = BinaryPrimitives.ReadUInt16BigEndian(span[(dir + 4)..]);
        int header = 12 + n * 16;
        if (dir + header > file.Length) throw new InvalidDataException("Font table directory runs past the end of the file.");
        long total = header;
        for (int i = 0; i < n; i++)
        {
            int rec = dir + 12 + i * 16;
            uint off = BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 8)..]), len = BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 12)..]);
            if (off + (long)len > file.Length) throw new InvalidDataException("Font table lies outside the file.");
            total += (len + 3) & ~3u;
        }
        var output = new byte[total];
        span.Slice(dir, header).CopyTo(output);
        int at = header;
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + i * 16;
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(output.AsSpan(rec + 8));
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(output.AsSpan(rec + 12));
            span.Slice(off, len).CopyTo(output.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 8), (uint)at);
            at += (len + 3) & ~3;
        }
        return output;
    }

    /// <summary>Whether the face maps <paramref name="codepoint"/> to a real glyph.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The glyph index of a character (0 = missing).</summary>
    public int GlyphIndex(int codepoint)
    {
        if (_cmap is not { } cm) return 0;
        int t = cm.offset;
        if (cm.format == 12)
        {
            uint groups = U32(t + 12);
            for (uint g = 0; g < groups; g++)
            {
                int rec = t + 16 + (int)g * 12;
                uint start = U32(rec), end = U32(rec + 4);
                if (codepoint >= start && codepoint <= end) return (int)(U32(rec + 8) + (codepoint - start));
            }
            return 0;
        }
        if (codepoint > 0xFFFF) return 0;
        int segX2 = U16(t + 6);
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2; s += 2)
        {
            int end = U16(ends + s);
            if (codepoint > end) continue;
            int start = U16(starts + s);
            if (codepoint < start) return 0;
            int delta = (short)U16(deltas + s), rangeOffset = U16(ranges + s);
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            int glyphAt = ranges + s + rangeOffset + (codepoint - start) * 2;
            if (glyphAt + 2 > _data.Length) return 0;
            int glyph = U16(glyphAt);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private (int, int)? FindCmap()
    {
        int cmap = _tables["cmap"].offset;
        int n = U16(cmap + 2);
        (int, int)? best = null;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(rec), encoding = U16(rec + 2);
            int sub = cmap + (int)U32(rec + 4);
            if (sub + 4 > _data.Length) continue;
            int format = U16(sub);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12) return (sub, 12);
            if (format == 4) best ??= (sub, 4);
        }
        return best;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at));
}
