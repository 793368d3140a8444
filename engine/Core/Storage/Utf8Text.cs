using System.Text;

namespace Engine.Storage;

/// <summary>
/// A stored text kept as UTF-8 bytes in a buffer the store recycles once no key holds the text any more; the
/// string form is made only when asked for.
/// </summary>
internal sealed class Utf8Text
{
    public readonly byte[] Buffer;
    public readonly int Length;
    /// <summary>How many entries of the view and of the pending changes hold this text.</summary>
    public int Holders;
    private string? _text;

    public Utf8Text(byte[] buffer, int length)
    {
        Buffer = buffer;
        Length = length;
    }

    public ReadOnlySpan<byte> Span => Buffer.AsSpan(0, Length);

    public override string ToString() => _text ??= Encoding.UTF8.GetString(Span);

    /// <summary>Whether a string equals the UTF-8 bytes, encoded piece by piece without a copy of the whole.</summary>
    public static bool Equal(string text, ReadOnlySpan<byte> utf8)
    {
        if (text.Length > utf8.Length || text.Length * 3 < utf8.Length) return false;
        Span<byte> piece = stackalloc byte[1024];
        var encoder = Encoding.UTF8.GetEncoder();
        var chars = text.AsSpan();
        while (chars.Length > 0)
        {
            int take = Math.Min(chars.Length, 256);
            if (take < chars.Length && char.IsHighSurrogate(chars[take - 1])) take--;
            int n = encoder.GetBytes(chars.Slice(0, take), piece, flush: take == chars.Length);
            if (n > utf8.Length || !piece.Slice(0, n).SequenceEqual(utf8.Slice(0, n))) return false;
            utf8 = utf8.Slice(n);
            chars = chars.Slice(take);
        }
        return utf8.Length == 0;
    }
}
