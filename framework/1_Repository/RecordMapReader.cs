using System.Buffers;
using System.Buffers.Text;
using System.Text.Unicode;

namespace TavrixFrameworkV3;

/// <summary>
/// Reads a repository's text (a map from record id to record) in the compact form the save writer gives it,
/// for records whose members are all texts, whole numbers, enums, truth values or floating numbers
/// (<see cref="RecordMembers{T}"/>). The general JSON reader spends most of a large world's reading on its own
/// machinery for each record and member; here the bytes are walked once. Anything outside that form (white
/// space, escapes other than one-letter ones, unknown or repeated members, repeated ids, null records, numbers
/// that do not fit or are not finite) is refused with false and left to the general reader, so what is read and
/// what is refused, with its error, stays exactly as before.
/// </summary>
internal static class RecordMapReader<T> where T : IDomainEntity
{
    /// <summary>The records of <paramref name="text"/>, or false when the general reader must read it.</summary>
    public static bool TryRead(string text, out OrderedDictionary<string, T>? map)
    {
        map = null;
        var members = RecordMembers<T>.Members;
        if (members == null || text.Length == 0) return false;
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(text.Length * 3);
        char[] chars = ArrayPool<char>.Shared.Rent(256);
        try
        {
            // A lone surrogate is no UTF-8: the general reader decides what it makes of that.
            if (Utf8.FromUtf16(text, utf8, out _, out int length, replaceInvalidSequences: false) != OperationStatus.Done) return false;
            return TryReadMap(utf8.AsSpan(0, length), members, ref chars, out map);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
            ArrayPool<byte>.Shared.Return(utf8);
        }
    }

    private static bool TryReadMap(ReadOnlySpan<byte> utf8, RecordMembers<T>.Member[] members, ref char[] chars,
        out OrderedDictionary<string, T>? map)
    {
        map = null;
        int p = 0;
        if (!TryByte(utf8, ref p, (byte)'{')) return false;
        var result = new OrderedDictionary<string, T>();
        if (!TryByte(utf8, ref p, (byte)'}'))
        {
            do
            {
                int keyStart = p;
                if (!SlotStoreReader.TryString(utf8, ref p, ref chars, out string? id) || !TryByte(utf8, ref p, (byte)':')) return false;
                var key = utf8.Slice(keyStart, p - 1 - keyStart);
                if (!TryRecord(utf8, ref p, members, key, id!, ref chars, out var record) || !result.TryAdd(id!, record!)) return false;
            } while (TryByte(utf8, ref p, (byte)','));
            if (!TryByte(utf8, ref p, (byte)'}')) return false;
        }
        if (p != utf8.Length) return false;
        map = result;
        return true;
    }

    // One record; a text member written exactly as the record's key (its id, as a rule) shares the key's string.
    private static bool TryRecord(ReadOnlySpan<byte> utf8, ref int p, RecordMembers<T>.Member[] members,
        ReadOnlySpan<byte> key, string id, ref char[] chars, out T? record)
    {
        record = default;
        if (!TryByte(utf8, ref p, (byte)'{')) return false;
        var vo = RecordMembers<T>.Create();
        ulong seen = 0;
        int next = 0;
        if (!TryByte(utf8, ref p, (byte)'}'))
        {
            do
            {
                int m = Find(utf8, p, members, next);
                if (m < 0 || (seen & (1UL << m)) != 0) return false;
                seen |= 1UL << m;
                next = m + 1;
                var member = members[m];
                p += member.Name.Length;
                if (!TryByte(utf8, ref p, (byte)':') || !TryValue(utf8, ref p, member, vo, key, id, ref chars)) return false;
            } while (TryByte(utf8, ref p, (byte)','));
            if (!TryByte(utf8, ref p, (byte)'}')) return false;
        }
        record = vo;
        return true;
    }

    // The member whose quoted name stands at p, trying the one after the last member first (members come in the
    // order they were written); -1 for none.
    private static int Find(ReadOnlySpan<byte> utf8, int p, RecordMembers<T>.Member[] members, int next)
    {
        var rest = utf8.Slice(p);
        for (int k = 0; k < members.Length; k++)
        {
            int i = next + k;
            if (i >= members.Length) i -= members.Length;
            if (rest.StartsWith(members[i].Name)) return i;
        }
        return -1;
    }

    private static bool TryValue(ReadOnlySpan<byte> utf8, ref int p, RecordMembers<T>.Member member, T vo,
        ReadOnlySpan<byte> key, string id, ref char[] chars)
    {
        switch (member.Kind)
        {
            case RecordMemberKind.Text:
                if (TryLiteral(utf8, ref p, "null"u8))
                {
                    member.SetText!(vo, null);
                    return true;
                }
                string? text;
                if (utf8.Slice(p).StartsWith(key))
                {
                    p += key.Length;
                    text = id;
                }
                else if (!SlotStoreReader.TryString(utf8, ref p, ref chars, out text)) return false;
                member.SetText!(vo, text);
                return true;
            case RecordMemberKind.Truth:
                if (TryLiteral(utf8, ref p, "true"u8)) member.SetTruth!(vo, true);
                else if (TryLiteral(utf8, ref p, "false"u8)) member.SetTruth!(vo, false);
                else return false;
                return true;
            case RecordMemberKind.Int32:
            {
                if (!TryInteger(utf8, ref p, out var digits) || !Utf8Parser.TryParse(digits, out int v, out int used) || used != digits.Length) return false;
                member.SetInt32!(vo, v);
                return true;
            }
            case RecordMemberKind.Int64:
            {
                if (!TryInteger(utf8, ref p, out var digits) || !Utf8Parser.TryParse(digits, out long v, out int used) || used != digits.Length) return false;
                member.SetInt64!(vo, v);
                return true;
            }
            case RecordMemberKind.Single:
            {
                if (!TryNumber(utf8, ref p, out var number) || !Utf8Parser.TryParse(number, out float v, out int used) || used != number.Length || !float.IsFinite(v)) return false;
                member.SetSingle!(vo, v);
                return true;
            }
            case RecordMemberKind.Double:
            {
                if (!TryNumber(utf8, ref p, out var number) || !Utf8Parser.TryParse(number, out double v, out int used) || used != number.Length || !double.IsFinite(v)) return false;
                member.SetDouble!(vo, v);
                return true;
            }
            default:
                return false;
        }
    }

    // A JSON number without fraction or exponent: -?(0|[1-9][0-9]*), ending where the record goes on.
    private static bool TryInteger(ReadOnlySpan<byte> utf8, ref int p, out ReadOnlySpan<byte> digits)
    {
        int i = p;
        if (i < utf8.Length && utf8[i] == (byte)'-') i++;
        int first = i;
        while (i < utf8.Length && (uint)(utf8[i] - '0') <= 9) i++;
        digits = utf8.Slice(p, i - p);
        if (i == first || (utf8[first] == (byte)'0' && i - first > 1) || !Ends(utf8, i)) return false;
        p = i;
        return true;
    }

    // A JSON number: -?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?, ending where the record goes on.
    private static bool TryNumber(ReadOnlySpan<byte> utf8, ref int p, out ReadOnlySpan<byte> number)
    {
        number = default;
        int i = p;
        if (i < utf8.Length && utf8[i] == (byte)'-') i++;
        int first = i;
        i = Digits(utf8, i);
        if (i == first || (utf8[first] == (byte)'0' && i - first > 1)) return false;
        if (i < utf8.Length && utf8[i] == (byte)'.')
        {
            int fraction = ++i;
            i = Digits(utf8, i);
            if (i == fraction) return false;
        }
        if (i < utf8.Length && (utf8[i] | 0x20) == (byte)'e')
        {
            i++;
            if (i < utf8.Length && (utf8[i] == (byte)'+' || utf8[i] == (byte)'-')) i++;
            int exponent = i;
            i = Digits(utf8, i);
            if (i == exponent) return false;
        }
        if (!Ends(utf8, i)) return false;
        number = utf8.Slice(p, i - p);
        p = i;
        return true;
    }

    private static int Digits(ReadOnlySpan<byte> utf8, int i)
    {
        while (i < utf8.Length && (uint)(utf8[i] - '0') <= 9) i++;
        return i;
    }

    private static bool Ends(ReadOnlySpan<byte> utf8, int i) => i < utf8.Length && (utf8[i] == (byte)',' || utf8[i] == (byte)'}');

    private static bool TryLiteral(ReadOnlySpan<byte> utf8, ref int p, ReadOnlySpan<byte> literal)
    {
        if (!utf8.Slice(p).StartsWith(literal) || !Ends(utf8, p + literal.Length)) return false;
        p += literal.Length;
        return true;
    }

    private static bool TryByte(ReadOnlySpan<byte> utf8, ref int p, byte b)
    {
        if (p >= utf8.Length || utf8[p] != b) return false;
        p++;
        return true;
    }
}
