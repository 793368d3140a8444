using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Text.Unicode;

namespace TavrixFrameworkV3;

/// <summary>
/// Reads the slot store of a save text in the compact form the save writer gives it (no white space, texts
/// without \u escapes), 16 bytes at a time. The nested repository texts are nearly all of a large save and
/// are full of escaped quotes, which the general JSON reader walks byte by byte and then unescapes and
/// transcodes in two more passes; here each text is checked, unescaped and transcoded in one pass. Anything
/// outside that form (or not valid) is refused with false and left to the general reader, so what is taken
/// and what is refused stays exactly as before.
/// </summary>
internal static class SlotStoreReader
{
    /// <summary>
    /// Reads the value starting at <paramref name="start"/> (null or an object of slots, each null or an object of
    /// texts, each null or a string). On success <paramref name="end"/> is the index just after it.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, int start, out OrderedDictionary<string, OrderedDictionary<string, string>>? slots, out int end)
    {
        char[] buffer = ArrayPool<char>.Shared.Rent(16 * 1024);
        try
        {
            int p = start;
            slots = null;
            end = start;
            if (TryNull(utf8, ref p))
            {
                end = p;
                return true;
            }
            if (!TryByte(utf8, ref p, (byte)'{')) return false;
            var result = new OrderedDictionary<string, OrderedDictionary<string, string>>();
            if (!TryByte(utf8, ref p, (byte)'}'))
            {
                do
                {
                    if (!TryString(utf8, ref p, ref buffer, out string? slotId) || !TryByte(utf8, ref p, (byte)':')) return false;
                    if (!TryTexts(utf8, ref p, ref buffer, out var texts)) return false;
                    result[slotId!] = texts!;
                } while (TryByte(utf8, ref p, (byte)','));
                if (!TryByte(utf8, ref p, (byte)'}')) return false;
            }
            slots = result;
            end = p;
            return true;
        }
        finally { ArrayPool<char>.Shared.Return(buffer); }
    }

    private static bool TryTexts(ReadOnlySpan<byte> utf8, ref int p, ref char[] buffer, out OrderedDictionary<string, string>? texts)
    {
        texts = null;
        if (TryNull(utf8, ref p)) return true;
        if (!TryByte(utf8, ref p, (byte)'{')) return false;
        var result = new OrderedDictionary<string, string>();
        if (!TryByte(utf8, ref p, (byte)'}'))
        {
            do
            {
                if (!TryString(utf8, ref p, ref buffer, out string? key) || !TryByte(utf8, ref p, (byte)':')) return false;
                string? text = null;
                if (!TryNull(utf8, ref p) && !TryString(utf8, ref p, ref buffer, out text)) return false;
                result[key!] = text!;
            } while (TryByte(utf8, ref p, (byte)','));
            if (!TryByte(utf8, ref p, (byte)'}')) return false;
        }
        texts = result;
        return true;
    }

    private static bool TryByte(ReadOnlySpan<byte> utf8, ref int p, byte b)
    {
        if (p >= utf8.Length || utf8[p] != b) return false;
        p++;
        return true;
    }

    private static bool TryNull(ReadOnlySpan<byte> utf8, ref int p)
    {
        if (!utf8.Slice(p).StartsWith("null"u8)) return false;
        p += 4;
        return true;
    }

    /// <summary>A JSON string at <paramref name="p"/>, unescaped; false for \u escapes and anything invalid.</summary>
    internal static bool TryString(ReadOnlySpan<byte> utf8, ref int p, ref char[] buffer, out string? value)
    {
        value = null;
        if (p >= utf8.Length || utf8[p] != (byte)'"') return false;
        int i = p + 1, o = 0;
        ref byte src = ref MemoryMarshal.GetReference(utf8);
        var space = Vector128.Create((byte)0x20);
        var plainSpan = Vector128.Create((byte)(0x7E - 0x20));
        var quote = Vector128.Create((byte)'"');
        var backslash = Vector128.Create((byte)'\\');
        while (true)
        {
            // Sixteen bytes are widened to chars at once; the count up to the first byte needing care is kept.
            if (i + 16 <= utf8.Length)
            {
                if (o + 16 > buffer.Length) CompactJson.Grow(ref buffer, o + 16);
                var v = Vector128.LoadUnsafe(ref src, (nuint)i);
                var special = Vector128.GreaterThan(v - space, plainSpan) | Vector128.Equals(v, quote) | Vector128.Equals(v, backslash);
                ref ushort dst = ref Unsafe.As<char, ushort>(ref MemoryMarshal.GetArrayDataReference(buffer));
                var (low, high) = Vector128.Widen(v);
                low.StoreUnsafe(ref dst, (nuint)o);
                high.StoreUnsafe(ref dst, (nuint)(o + 8));
                uint bits = special.ExtractMostSignificantBits();
                if (bits == 0)
                {
                    i += 16;
                    o += 16;
                    continue;
                }
                int plain = BitOperations.TrailingZeroCount(bits);
                i += plain;
                o += plain;
            }
            if (i >= utf8.Length) return false;
            if (o + 2 > buffer.Length) CompactJson.Grow(ref buffer, o + 2);
            byte b = utf8[i];
            if (b >= 0x20 && b <= 0x7F && b != (byte)'"' && b != (byte)'\\')
            {
                buffer[o++] = (char)b;
                i++;
            }
            else if (b == (byte)'"')
            {
                value = new string(buffer, 0, o);
                p = i + 1;
                return true;
            }
            else if (b == (byte)'\\')
            {
                if (i + 1 >= utf8.Length) return false;
                char c = CompactJson.Unescaped((char)utf8[i + 1]);
                if (c == '\0') return false;
                buffer[o++] = c;
                i += 2;
            }
            else if (b < 0x20) return false;
            else
            {
                // A run of bytes above 0x7F holds whole UTF-8 sequences only when it is valid.
                int n = utf8.Slice(i).IndexOfAnyInRange((byte)0, (byte)0x7F);
                if (n < 0) return false;
                if (o + n > buffer.Length) CompactJson.Grow(ref buffer, o + n);
                var status = Utf8.ToUtf16(utf8.Slice(i, n), buffer.AsSpan(o), out _, out int written, replaceInvalidSequences: false);
                if (status != OperationStatus.Done) return false;
                i += n;
                o += written;
            }
        }
    }
}
