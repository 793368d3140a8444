using System.Buffers.Text;
using System.Text.Json;

namespace TavrixFrameworkV3;

public partial class PlayerData
{
    // The save text is built from pieces kept between saves: each text of the key store and of the slot store
    // is escaped once, when it changes, and copied as it is into every later save. The result is the very
    // text the JSON writer would give for the whole object.
    private sealed class Fragment
    {
        public string? Text;
        public byte[] Buffer = Array.Empty<byte>();
        public int Length;
        public ReadOnlySpan<byte> Escaped => Buffer.AsSpan(0, Length);
    }

    private readonly Dictionary<string, Fragment> _dbFragments = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<string, Fragment>> _slotFragments = new(StringComparer.Ordinal);

    private static readonly PooledBufferWriter SaveBuffer = new(1 << 16);
    private static readonly PooledBufferWriter PieceBuffer = new(1 << 12);
    private static readonly FiniteDoubleConverter Finite = new();
    private static Utf8JsonWriter? _saveWriter, _pieceWriter;

    /// <summary>Writes the save text as UTF-8 into a buffer reused by every save; valid until the next call.</summary>
    internal ReadOnlySpan<byte> WriteUtf8()
    {
        SaveBuffer.Clear();
        var w = _saveWriter ??= new Utf8JsonWriter(SaveBuffer, WriterOptions());
        w.Reset(SaveBuffer);
        w.WriteStartObject();
        if (userId == null) w.WriteNull("userId");
        else w.WriteString("userId", userId);
        w.WritePropertyName("bag");
        WriteCounts(w, bag);
        w.WritePropertyName("evtCounter");
        WriteCounts(w, evtCounter);
        w.WriteNumber("firstRunDate", firstRunDate);
        w.WritePropertyName("playTimeLen");
        Finite.Write(w, playTimeLen, GameJson.Options);
        w.WriteNumber("currLevel", currLevel);
        w.WritePropertyName("db");
        WriteTexts(w, db, _dbFragments);
        w.WritePropertyName("slotDb");
        w.WriteStartObject();
        foreach (var (slotId, slot) in slotDb)
        {
            w.WritePropertyName(slotId);
            if (!_slotFragments.TryGetValue(slotId, out var pieces))
            {
                pieces = new Dictionary<string, Fragment>(StringComparer.Ordinal);
                _slotFragments[slotId] = pieces;
            }
            WriteTexts(w, slot, pieces);
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return SaveBuffer.WrittenSpan;
    }

    private static JsonWriterOptions WriterOptions() => new()
    {
        Encoder = GameJson.Options.Encoder,
        Indented = false,
        SkipValidation = true,
    };

    private static void WriteCounts(Utf8JsonWriter w, Dictionary<int, long> counts)
    {
        Span<byte> digits = stackalloc byte[11];
        w.WriteStartObject();
        foreach (var (id, n) in counts)
        {
            Utf8Formatter.TryFormat(id, digits, out int length);
            w.WritePropertyName(digits.Slice(0, length));
            w.WriteNumberValue(n);
        }
        w.WriteEndObject();
    }

    private static void WriteTexts(Utf8JsonWriter w, OrderedDictionary<string, string>? texts, Dictionary<string, Fragment> pieces)
    {
        if (texts == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        foreach (var (key, text) in texts)
        {
            w.WritePropertyName(key);
            if (text == null) w.WriteNullValue();
            else w.WriteRawValue(Escaped(pieces, key, text), skipInputValidation: true);
        }
        w.WriteEndObject();
    }

    // The text as a JSON string value, escaped when it was first seen and again only when it changes.
    private static ReadOnlySpan<byte> Escaped(Dictionary<string, Fragment> pieces, string key, string text)
    {
        if (!pieces.TryGetValue(key, out var piece))
        {
            piece = new Fragment();
            pieces[key] = piece;
        }
        if (ReferenceEquals(piece.Text, text)) return piece.Escaped;
        if (!string.Equals(piece.Text, text, StringComparison.Ordinal))
        {
            PieceBuffer.Clear();
            var w = _pieceWriter ??= new Utf8JsonWriter(PieceBuffer, WriterOptions());
            w.Reset(PieceBuffer);
            w.WriteStringValue(text);
            w.Flush();
            // A piece that changes again and again keeps its buffer while the new text fits.
            var escaped = PieceBuffer.WrittenSpan;
            if (piece.Buffer.Length < escaped.Length || piece.Buffer.Length > 4 * escaped.Length + 256)
                piece.Buffer = new byte[escaped.Length + escaped.Length / 4 + 16];
            escaped.CopyTo(piece.Buffer);
            piece.Length = escaped.Length;
        }
        piece.Text = text;
        return piece.Escaped;
    }
}
