using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>Which generation a recovering load returned.</summary>
public enum SaveGeneration
{
    /// <summary>The current record verified (or there was none: a first run).</summary>
    Current,
    /// <summary>The current record failed its check; the previous good one was returned.</summary>
    Previous,
    /// <summary>No stored generation verified; an empty text was returned so a new save starts.</summary>
    None,
}

public static partial class PlayerDB
{
    public const string EmptyRecordError = "PlayerDB.存档记录为空或缺失";
    public const string UnreadableRecordError = "PlayerDB.存档无法解析";

    /// <summary>Reads a stored record from its UTF-8 bytes.</summary>
    public delegate T? Utf8Reader<T>(ReadOnlySpan<byte> utf8);

    /// <summary>
    /// Like <see cref="Load"/>, but a record that fails does not stop the game. The current record is taken
    /// when it verifies and the reader accepts it (returns a value without throwing); otherwise the previous
    /// generation is tried the same way. A rejected record is logged and kept aside under "_Damaged" (its own
    /// numbered key when that one is taken), so nothing that might still be recovered is written over. A first
    /// run (no record of either generation) and a load where none is accepted both return null.
    /// <paramref name="recordKey"/> names the store key of the record taken (empty when none was). A record the
    /// store keeps as UTF-8 is checked and read from its bytes with <paramref name="readUtf8"/>, when given.
    /// </summary>
    public static T? LoadOrRecover<T>(string scene, string key, Func<string, T?> read, Utf8Reader<T>? readUtf8,
        out SaveGeneration generation, out string recordKey) where T : class
    {
        var store = Preferences.Store;
        string dataKey = GetDataKey(scene, key);
        string prevKey = dataKey + PrevSuffix;
        generation = SaveGeneration.Current;
        recordKey = "";
        if (!store.HasKey(dataKey) && !store.HasKey(dataKey + MD5Suffix) && !store.HasKey(prevKey)) return null;

        var value = TryGeneration(store, dataKey, read, readUtf8);
        if (value != null)
        {
            recordKey = dataKey;
            return value;
        }
        value = TryGeneration(store, prevKey, read, readUtf8);
        generation = value != null ? SaveGeneration.Previous : SaveGeneration.None;
        if (value != null) recordKey = prevKey;
        return value;
    }

    /// <summary>The text of (scene, key) checked and read, for code that wants the plain text form.</summary>
    public static string LoadOrRecover(string scene, string key, out SaveGeneration generation)
    {
        LoadOrRecover<string>(scene, key, static s => s, null, out generation, out string recordKey);
        return recordKey.Length == 0 ? "" : Preferences.Store.GetString(recordKey);
    }

    /// <summary>
    /// Saves the record stored under <paramref name="recordKey"/> (one that <see cref="LoadOrRecover{T}"/> took) as
    /// the current save of (scene, key): for the current record itself that changes no key.
    /// </summary>
    public static void SaveStoredRecord(string scene, string key, string recordKey)
    {
        var store = Preferences.Store;
        if (recordKey == GetDataKey(scene, key) && store.TryGetUtf8(recordKey, out var utf8)) Save(scene, key, utf8.Span);
        else Save(scene, key, store.GetString(recordKey));
    }

    private static T? TryGeneration<T>(IPreferenceStore store, string recordKey, Func<string, T?> read, Utf8Reader<T>? readUtf8)
        where T : class
    {
        string md5 = store.GetString(recordKey + MD5Suffix);
        if (!store.HasKey(recordKey) || store.TextEquals(recordKey, default))
        {
            // Only the previous generation may be missing for good reason (one save made so far).
            if (!recordKey.EndsWith(PrevSuffix, StringComparison.Ordinal))
                LogUtils.LogError(TAG, EmptyRecordError + " key=" + recordKey);
            return null;
        }
        string? error = null;
        T? value = null;
        if (readUtf8 != null && store.TryGetUtf8(recordKey, out var utf8))
            value = ReadChecked(store, recordKey, utf8, md5, readUtf8, out error);
        else if (!Verifies(recordKey, store.GetString(recordKey), md5)) error = MismatchError;
        else
        {
            try { value = read(store.GetString(recordKey)); }
            catch (Exception e) when (e is not OutOfMemoryException) { error = UnreadableRecordError + ": " + e.Message; }
            if (value == null && error == null) error = UnreadableRecordError + ": null";
        }
        if (value != null) return value;
        LogUtils.LogError(TAG, error + " key=" + recordKey);
        KeepAside(store, DataKeyOf(recordKey), store.GetString(recordKey), md5);
        return null;
    }

    // A large record is read while its integrity text is worked out beside it on another thread: the bytes
    // do not change until both are done, and the value read counts only when the record verifies.
    private static T? ReadChecked<T>(IPreferenceStore store, string recordKey, ReadOnlyMemory<byte> utf8, string md5,
        Utf8Reader<T> readUtf8, out string? error) where T : class
    {
        error = null;
        bool known = IsKnown(store, recordKey);
        string salt = IV;
        bool beside = !known && md5.Length > 0 && utf8.Length >= ParallelHashBytes;
        if (beside) Hashing.Start(utf8, salt);
        bool verified;
        T? value = null;
        try
        {
            verified = md5.Length > 0 && (known
                ? md5 == _knownMd5
                : beside || string.Equals(md5, IntegrityOf(utf8.Span, salt), StringComparison.Ordinal));
            if (verified)
            {
                try { value = readUtf8(utf8.Span); }
                catch (Exception e) when (e is not OutOfMemoryException) { error = UnreadableRecordError + ": " + e.Message; }
            }
        }
        finally
        {
            if (beside) verified = string.Equals(md5, Hashing.Result(), StringComparison.Ordinal);
        }
        if (!verified)
        {
            error = MismatchError;
            return null;
        }
        if (!known) RememberStored(recordKey, store.ValueIdentity(recordKey), md5);
        if (value == null && error == null) error = UnreadableRecordError + ": null";
        return value;
    }

    private static string DataKeyOf(string recordKey) =>
        recordKey.EndsWith(PrevSuffix, StringComparison.Ordinal) ? recordKey.Substring(0, recordKey.Length - PrevSuffix.Length) : recordKey;

    /// <summary>
    /// Keeps a record that cannot be used under "_Damaged" (or "_Damaged_2", "_Damaged_3", ... when that is
    /// taken by another text), in the store's view: the next store save makes it durable.
    /// </summary>
    internal static void KeepAside(IPreferenceStore store, string dataKey, string data, string md5)
    {
        for (int n = 1; ; n++)
        {
            string aside = dataKey + DamagedSuffix + (n == 1 ? "" : "_" + n);
            if (store.HasKey(aside))
            {
                if (string.Equals(store.GetString(aside), data, StringComparison.Ordinal)) return;
                continue;
            }
            store.SetString(aside, data);
            store.SetString(aside + MD5Suffix, md5);
            return;
        }
    }
}
