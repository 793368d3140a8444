using System.Buffers.Text;

namespace TavrixFrameworkV3;

/// <summary>
/// Reads a repository's text (a map from record id to record) in the compact form the save writer gives it,
/// for records whose members are all texts, whole numbers, enums, truth values or floating numbers
/// (<see cref="RecordMembers{T}"/>). The general JSON reader spends most of a large world's reading on its own
/// machinery for each record and member, after turning the text into UTF-8 and each string back; here the text
/// is walked once as it stands. Anything outside that form (white space, escapes, unknown or repeated members,
/// repeated ids, null records, numbers that do not fit or are not finite) is refused with false and left to the
/// general reader, so what is read and what is refused, with its error, stays exactly as before.
/// </summary>
internal static class RecordMapReader<T> where T : IDomainEntity
{
    /// <summary>The records of <paramref name="text"/>, or false when the general reader must read it.</summary>
    public static bool TryRead(string text, out OrderedDictionary<string, T>? map)
    {
        map = null;
        var members = RecordMembers<T>.Members;
        if (members == null) return false;
        var s = text.AsSpan();
        int p = 0;
        if (!CompactJson.TryChar(s, ref p, '{')) return false;
        var result = new OrderedDictionary<string, T>();
        if (!CompactJson.TryChar(s, ref p, '}'))
        {
            do
            {
                int keyStart = p;
                if (!CompactJson.TryString(s, ref p, out string? id) || !CompactJson.TryChar(s, ref p, ':')) return false;
                if (id!.StartsWith('$')) return false; // the general reader's metadata names are its own to judge
                var key = s.Slice(keyStart, p - 1 - keyStart);
                if (!TryRecord(s, ref p, members, key, id, out var record) || !result.TryAdd(id, record!)) return false;
            } while (CompactJson.TryChar(s, ref p, ','));
            if (!CompactJson.TryChar(s, ref p, '}')) return false;
        }
        if (p != s.Length) return false;
        map = result;
        return true;
    }

    // One record; a text member written exactly as the record's key (its id, as a rule) shares the key's string.
    private static bool TryRecord(ReadOnlySpan<char> s, ref int p, RecordMembers<T>.Member[] members,
        ReadOnlySpan<char> key, string id, out T? record)
    {
        record = default;
        if (!CompactJson.TryChar(s, ref p, '{')) return false;
        var vo = RecordMembers<T>.Create();
        ulong seen = 0;
        int next = 0;
        if (!CompactJson.TryChar(s, ref p, '}'))
        {
            do
            {
                int m = Find(s.Slice(p), members, next);
                if (m < 0 || (seen & (1UL << m)) != 0) return false;
                seen |= 1UL << m;
                next = m + 1;
                var member = members[m];
                p += member.Name.Length;
                if (!CompactJson.TryChar(s, ref p, ':') || !TryValue(s, ref p, member, vo, key, id)) return false;
            } while (CompactJson.TryChar(s, ref p, ','));
            if (!CompactJson.TryChar(s, ref p, '}')) return false;
        }
        record = vo;
        return true;
    }

    // The member whose quoted name starts the rest, trying the one after the last member first (members come in
    // the order they were written); -1 for none.
    private static int Find(ReadOnlySpan<char> rest, RecordMembers<T>.Member[] members, int next)
    {
        for (int k = 0; k < members.Length; k++)
        {
            int i = next + k;
            if (i >= members.Length) i -= members.Length;
            if (rest.StartsWith(members[i].Name.AsSpan())) return i;
        }
        return -1;
    }

    private static bool TryValue(ReadOnlySpan<char> s, ref int p, RecordMembers<T>.Member member, T vo,
        ReadOnlySpan<char> key, string id)
    {
        switch (member.Kind)
        {
            case RecordMemberKind.Text:
                string? text;
                if (CompactJson.TryLiteral(s, ref p, "null")) text = null;
                else if (s.Slice(p).StartsWith(key))
                {
                    p += key.Length;
                    text = id;
                }
                else if (!CompactJson.TryString(s, ref p, out text)) return false;
                member.SetText!(vo, text);
                return true;
            case RecordMemberKind.Truth:
                if (CompactJson.TryLiteral(s, ref p, "true")) member.SetTruth!(vo, true);
                else if (CompactJson.TryLiteral(s, ref p, "false")) member.SetTruth!(vo, false);
                else return false;
                return true;
            case RecordMemberKind.Int32:
            {
                if (!CompactJson.TryInteger(s, ref p, int.MinValue, int.MaxValue, out long v)) return false;
                member.SetInt32!(vo, (int)v);
                return true;
            }
            case RecordMemberKind.Int64:
            {
                if (!CompactJson.TryInteger(s, ref p, long.MinValue, long.MaxValue, out long v)) return false;
                member.SetInt64!(vo, v);
                return true;
            }
            case RecordMemberKind.Single:
            {
                if (!TryDouble(s, ref p, single: true, out double v)) return false;
                member.SetSingle!(vo, (float)v);
                return true;
            }
            case RecordMemberKind.Double:
            {
                if (!TryDouble(s, ref p, single: false, out double v)) return false;
                member.SetDouble!(vo, v);
                return true;
            }
            default:
                return false;
        }
    }

    // A finite floating number, parsed from the bytes the JSON reader parses (as a float when single, then widened).
    private static bool TryDouble(ReadOnlySpan<char> s, ref int p, bool single, out double value)
    {
        value = 0;
        Span<byte> ascii = stackalloc byte[CompactJson.MaxNumberLength];
        int start = p;
        if (!CompactJson.TryNumber(s, ref p, ascii, out var number)) return false;
        bool parsed;
        int used;
        if (single)
        {
            parsed = Utf8Parser.TryParse(number, out float f, out used) && float.IsFinite(f);
            value = f;
        }
        else parsed = Utf8Parser.TryParse(number, out value, out used) && double.IsFinite(value);
        if (parsed && used == number.Length) return true;
        p = start;
        return false;
    }
}
