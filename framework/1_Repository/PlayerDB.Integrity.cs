using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace TavrixFrameworkV3;

public static partial class PlayerDB
{
    private const int ChunkChars = 8192;

    // The text last written or verified under a key, with its integrity text: a save whose stored text is still
    // that same string need not hash it again before keeping it as the previous generation.
    private static string? _knownKey, _knownMd5, _knownSalt;
    private static object? _knownData;

    /// <summary>
    /// The integrity text of a data text: <see cref="Utils.ToMD5"/> of data + salt. Hashed in pieces so a large
    /// save never needs the joined text or its whole UTF-8 form in memory.
    /// </summary>
    public static string Integrity(string data)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var encoder = new UTF8Encoding(false).GetEncoder();
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(ChunkChars));
        try
        {
            Append(md5, encoder, buffer, data.AsSpan(), flush: false);
            Append(md5, encoder, buffer, IV.AsSpan(), flush: true);
        }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
        Span<byte> digest = stackalloc byte[16];
        md5.GetHashAndReset(digest);
        return Utils.DigestText(digest);
    }

    // Records at least this long are checked on another thread while they are read.
    private const int ParallelHashBytes = 64 * 1024;

    // One hashing beside the main thread at a time: saves and loads run on the main thread one after another.
    private static readonly IntegrityWork Hashing = new();
    private static readonly Func<string> TakeHash = static () => Hashing.Result();

    /// <summary>The integrity text of a data text given as its UTF-8 bytes.</summary>
    public static string Integrity(ReadOnlySpan<byte> utf8) => IntegrityOf(utf8, IV);

    // The salt is passed in so that no setting is read off the main thread.
    internal static string IntegrityOf(ReadOnlySpan<byte> utf8, string salt)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        md5.AppendData(utf8);
        var encoder = new UTF8Encoding(false).GetEncoder();
        byte[] buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(ChunkChars));
        try { Append(md5, encoder, buffer, salt.AsSpan(), flush: true); }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
        Span<byte> digest = stackalloc byte[16];
        md5.GetHashAndReset(digest);
        return Utils.DigestText(digest);
    }

    private static void Append(IncrementalHash md5, Encoder encoder, byte[] buffer, ReadOnlySpan<char> text, bool flush)
    {
        do
        {
            var piece = text.Length > ChunkChars ? text.Slice(0, ChunkChars) : text;
            text = text.Slice(piece.Length);
            int n = encoder.GetBytes(piece, buffer, flush && text.Length == 0);
            md5.AppendData(buffer, 0, n);
        } while (text.Length > 0);
    }

    private static bool Verifies(string dataKey, string data, string md5)
    {
        if (md5.Length == 0) return false;
        if (ReferenceEquals(data, _knownData) && dataKey == _knownKey && IV == _knownSalt) return md5 == _knownMd5;
        if (!string.Equals(md5, Integrity(data), StringComparison.Ordinal)) return false;
        Remember(dataKey, data, md5);
        return true;
    }

    // Whether the value stored under the key verifies, known without hashing while it is the value last written
    // or verified there.
    private static bool StoredVerifies(Engine.Storage.IPreferenceStore store, string dataKey, string md5)
    {
        if (md5.Length == 0) return false;
        if (IsKnown(store, dataKey)) return md5 == _knownMd5;
        if (!store.TryGetUtf8(dataKey, out var utf8)) return Verifies(dataKey, store.GetString(dataKey), md5);
        if (!string.Equals(md5, Integrity(utf8.Span), StringComparison.Ordinal)) return false;
        RememberStored(dataKey, store.ValueIdentity(dataKey), md5);
        return true;
    }

    // Whether the value under the key is the very one last written or verified there.
    private static bool IsKnown(Engine.Storage.IPreferenceStore store, string dataKey)
    {
        var identity = store.ValueIdentity(dataKey);
        return identity != null && ReferenceEquals(identity, _knownData) && dataKey == _knownKey && IV == _knownSalt;
    }

    // The integrity text of a text equal to the one last written or verified under the key (an unchanged save).
    private static string? KnownIntegrity(string dataKey, string data) =>
        dataKey == _knownKey && IV == _knownSalt && _knownData is string known && string.Equals(data, known, StringComparison.Ordinal)
            ? _knownMd5 : null;

    private static void Remember(string dataKey, string data, string md5) => RememberStored(dataKey, data, md5);

    // The stored value is remembered by its identity in the store (the string itself for stores of strings).
    private static void RememberStored(string dataKey, object? identity, string md5)
    {
        _knownKey = dataKey;
        _knownData = identity;
        _knownMd5 = md5;
        _knownSalt = IV;
    }

    private static void ForgetKnown()
    {
        _knownKey = _knownMd5 = _knownSalt = null;
        _knownData = null;
    }
}
