using System.Buffers;

namespace TavrixFrameworkV3;

/// <summary>
/// The pieces of a compact JSON text (no white space) that <see cref="RecordMapReader{T}"/> reads from the text
/// itself. Each takes the piece at the position and moves past it, or gives false and leaves the position alone.
/// </summary>
internal static class CompactJson
{
    /// <summary>Longer numbers than this are left to the general reader.</summary>
    public const int MaxNumberLength = 64;

    // What ends the plain part of a string: its quote, an escape, a control character (not allowed in JSON).
    private static readonly SearchValues<char> StringStops = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000A\u000B\u000C\u000D\u000E\u000F" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

    public static bool TryChar(ReadOnlySpan<char> s, ref int p, char c)
    {
        if ((uint)p >= (uint)s.Length || s[p] != c) return false;
        p++;
        return true;
    }

    /// <summary>true, false or null, followed by the end of the value.</summary>
    public static bool TryLiteral(ReadOnlySpan<char> s, ref int p, string literal)
    {
        if (!s.Slice(p).StartsWith(literal, StringComparison.Ordinal) || !Ends(s, p + literal.Length)) return false;
        p += literal.Length;
        return true;
    }

    /// <summary>
    /// A string whose escapes are all one-letter ones (\u is left to the general reader) and whose surrogates all
    /// stand in pairs (anything else is no valid UTF-8).
    /// </summary>
    public static bool TryString(ReadOnlySpan<char> s, ref int p, out string? value)
    {
        value = null;
        if ((uint)p >= (uint)s.Length || s[p] != '"') return false;
        var rest = s.Slice(p + 1);
        int n = rest.IndexOfAny(StringStops);
        if (n < 0) return false;
        if (rest[n] == '\\') return TryEscaped(s, ref p, out value);
        if (rest[n] != '"') return false;
        var chars = rest.Slice(0, n);
        if (!PairedSurrogates(chars)) return false;
        value = new string(chars);
        p += n + 2;
        return true;
    }

    private static bool TryEscaped(ReadOnlySpan<char> s, ref int p, out string? value)
    {
        value = null;
        char[] buffer = ArrayPool<char>.Shared.Rent(256);
        try
        {
            int i = p + 1, o = 0;
            while (true)
            {
                var rest = s.Slice(i);
                int n = rest.IndexOfAny(StringStops);
                if (n < 0) return false;
                if (o + n + 1 > buffer.Length) Grow(ref buffer, o + n + 1);
                rest.Slice(0, n).CopyTo(buffer.AsSpan(o));
                o += n;
                i += n;
                if (s[i] == '"') break;
                if (s[i] != '\\' || i + 1 >= s.Length) return false;
                char c = Unescaped(s[i + 1]);
                if (c == '\0') return false;
                buffer[o++] = c;
                i += 2;
            }
            var chars = buffer.AsSpan(0, o);
            if (!PairedSurrogates(chars)) return false;
            value = new string(chars);
            p = i + 1;
            return true;
        }
        finally { ArrayPool<char>.Shared.Return(buffer); }
    }

    // The character of a one-letter escape; '\0' for \u and for invalid escapes.
    internal static char Unescaped(char c) => c switch
    {
        '"' => '"',
        '\\' => '\\',
        '/' => '/',
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        _ => '\0',
    };

    /// <summary>Swaps a pooled buffer for a larger one holding the same characters.</summary>
    internal static void Grow(ref char[] buffer, int needed)
    {
        var bigger = ArrayPool<char>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
        buffer.AsSpan().CopyTo(bigger);
        ArrayPool<char>.Shared.Return(buffer);
        buffer = bigger;
    }

    private static bool PairedSurrogates(ReadOnlySpan<char> chars)
    {
        if (!chars.ContainsAnyInRange('\uD800', '\uDFFF')) return true;
        for (int i = 0; i < chars.Length; i++)
        {
            if (!char.IsSurrogate(chars[i])) continue;
            if (!char.IsHighSurrogate(chars[i]) || i + 1 >= chars.Length || !char.IsLowSurrogate(chars[i + 1])) return false;
            i++;
        }
        return true;
    }

    /// <summary>
    /// A JSON number without fraction or exponent, -?(0|[1-9][0-9]*), from <paramref name="min"/> to
    /// <paramref name="max"/> and followed by the end of the value: as the JSON reader parses it for a whole number.
    /// </summary>
    public static bool TryInteger(ReadOnlySpan<char> s, ref int p, long min, long max, out long value)
    {
        value = 0;
        int i = p;
        bool negative = i < s.Length && s[i] == '-';
        if (negative) i++;
        int first = i;
        ulong magnitude = 0;
        while (i < s.Length && (uint)(s[i] - '0') <= 9)
        {
            if (i - first == 19) return false; // beyond any long; up to 19 digits fit an ulong
            magnitude = magnitude * 10 + (uint)(s[i] - '0');
            i++;
        }
        if (i == first || (s[first] == '0' && i - first > 1) || !Ends(s, i)) return false;
        if (negative ? magnitude > (ulong)(-(min + 1)) + 1 : magnitude > (ulong)max) return false;
        value = negative ? (long)(0 - magnitude) : (long)magnitude;
        p = i;
        return true;
    }

    /// <summary>
    /// A JSON number, -?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?, followed by the end of the value; given in
    /// <paramref name="ascii"/> as the bytes the JSON reader parses.
    /// </summary>
    public static bool TryNumber(ReadOnlySpan<char> s, ref int p, Span<byte> ascii, out ReadOnlySpan<byte> number)
    {
        number = default;
        int i = p;
        if (i < s.Length && s[i] == '-') i++;
        int first = i;
        i = Digits(s, i);
        if (i == first || (s[first] == '0' && i - first > 1)) return false;
        if (i < s.Length && s[i] == '.')
        {
            int fraction = ++i;
            i = Digits(s, i);
            if (i == fraction) return false;
        }
        if (i < s.Length && (s[i] | 0x20) == 'e')
        {
            i++;
            if (i < s.Length && (s[i] == '+' || s[i] == '-')) i++;
            int exponent = i;
            i = Digits(s, i);
            if (i == exponent) return false;
        }
        int length = i - p;
        if (!Ends(s, i) || length > ascii.Length) return false;
        for (int k = 0; k < length; k++) ascii[k] = (byte)s[p + k];
        number = ascii.Slice(0, length);
        p = i;
        return true;
    }

    private static int Digits(ReadOnlySpan<char> s, int i)
    {
        while (i < s.Length && (uint)(s[i] - '0') <= 9) i++;
        return i;
    }

    // Whether a value ends at i: a member or record follows, or the object closes.
    private static bool Ends(ReadOnlySpan<char> s, int i) => i < s.Length && (s[i] == ',' || s[i] == '}');
}
