using Engine.Settings;
using Engine.Storage;

namespace TavrixFrameworkV3;

/// <summary>
/// Writes and reads a text under a per-user key of the preference store together with its integrity record
/// (the salted MD5 text under the same key + "_MD5"). Each save also keeps the previous good generation,
/// so a damaged record never costs more than the last save.
/// </summary>
public static partial class PlayerDB
{
    public const string TAG = "PlayerDB";

    /// <summary>The setting that holds the integrity salt (never logged).</summary>
    public const string SaltSettingKey = "SaveSalt";

    /// <summary>The salt used when no setting gives one; every build that shares saves must use the same.</summary>
    public const string DefaultSalt = "TavrixV3-FishVoyage-Save-Salt";

    public const string MD5Suffix = "_MD5";
    public const string PrevSuffix = "_Prev";
    public const string DamagedSuffix = "_Damaged";
    public const string MismatchError = "PlayerDB.MD5校验失败";

    private const string DefaultPlayerId = "Editor";
    private static string playerID = DefaultPlayerId;

    /// <summary>Called after every save with the key argument, the data and the integrity text.</summary>
    public static Action<string, string, string>? OnSave;

    static PlayerDB() => Engine.Statics.Register(Reset);

    public static void Reset()
    {
        playerID = DefaultPlayerId;
        OnSave = null;
        ForgetKnown();
    }

    internal static string PlayerID => playerID;

    private static string IV
    {
        get
        {
            var settings = EngineSettings.Current;
            settings.MarkSecret(SaltSettingKey);
            var salt = settings.GetString(SaltSettingKey);
            return salt.Length > 0 ? salt : DefaultSalt;
        }
    }

    public static void Init(string id) => playerID = id;

    /// <summary>The preference key of (scene, key) for the current player.</summary>
    public static string GetDataKey(string scene, string key) => playerID + "_" + scene + key;

    public static bool HasKey(string scene, string key) => Preferences.Store.HasKey(GetDataKey(scene, key));

    /// <summary>
    /// Stores the data and its integrity record, then makes both durable in one store save. A stored record
    /// that still verifies is first kept as the previous generation; one that does not is kept aside under
    /// "_Damaged" instead of being thrown away. Saving the text already stored leaves every key as it is.
    /// </summary>
    public static void Save(string scene, string key, string data)
    {
        string dataKey = GetDataKey(scene, key);
        Store(dataKey, key, data, KnownIntegrity(dataKey, data) ?? Integrity(data));
    }

    /// <summary>
    /// As <see cref="Save(string, string, string)"/>, for data given as UTF-8. No text of the data is made unless
    /// <see cref="OnSave"/> asks for one, and the previous generation is kept by reference, not copied.
    /// </summary>
    public static void Save(string scene, string key, ReadOnlySpan<byte> utf8)
    {
        var store = Preferences.Store;
        string dataKey = GetDataKey(scene, key);
        string md5Key = dataKey + MD5Suffix;
        string oldMd5 = store.GetString(md5Key);
        bool hadData = store.HasKey(dataKey) && !store.TextEquals(dataKey, default);
        // Writing the very text and record already stored makes no new generation, so the previous one stays.
        // The text last written or verified here needs no second hashing (a login writes back what it read).
        bool sameText = store.TextEquals(dataKey, utf8);
        string? md5 = sameText ? (IsKnown(store, dataKey) && oldMd5 == _knownMd5 ? oldMd5 : Integrity(utf8)) : null;
        bool unchanged = sameText && oldMd5 == md5;
        if (hadData && !unchanged)
        {
            if (StoredVerifies(store, dataKey, oldMd5))
            {
                if (!ReferenceEquals(store.ValueIdentity(dataKey), store.ValueIdentity(dataKey + PrevSuffix)))
                    store.CopyText(dataKey, dataKey + PrevSuffix);
                SetIfChanged(store, dataKey + PrevSuffix + MD5Suffix, oldMd5);
            }
            else KeepAside(store, dataKey, store.GetString(dataKey), oldMd5);
        }
        string written = oldMd5;
        if (unchanged) store.Save();
        else written = SaveData(store, dataKey, md5Key, utf8, md5);
        RememberStored(dataKey, store.ValueIdentity(dataKey), written);
        OnSave?.Invoke(key, store.GetString(dataKey), written);
    }

    // Stores the data with its integrity text (given when already known) and saves; gives the integrity text.
    private static string SaveData(IPreferenceStore store, string dataKey, string md5Key, ReadOnlySpan<byte> utf8, string? md5)
    {
        store.SetUtf8(dataKey, utf8);
        if (md5 == null && utf8.Length >= ParallelHashBytes && store.TryGetUtf8(dataKey, out var kept))
            return SaveHashingBeside(store, md5Key, kept);
        md5 ??= Integrity(utf8);
        SetIfChanged(store, md5Key, md5);
        store.Save();
        return md5;
    }

    // The integrity text of a large save is worked out while the store writes the other rows, and is written
    // last in the same transaction.
    private static string SaveHashingBeside(IPreferenceStore store, string md5Key, ReadOnlyMemory<byte> kept)
    {
        Hashing.Start(kept, IV);
        try { store.Save(md5Key, TakeHash); }
        finally
        {
            // A save that failed before asking for the text still waits for it: the bytes must not change under
            // the hashing, and the view keeps the record of the text it holds for the next try.
            if (Hashing.Pending) store.SetString(md5Key, Hashing.Result());
        }
        return store.GetString(md5Key);
    }

    private static void Store(string dataKey, string key, string data, string md5)
    {
        var store = Preferences.Store;
        string old = store.GetString(dataKey);
        string oldMd5 = store.GetString(dataKey + MD5Suffix);
        // Writing the very text and record already stored makes no new generation, so the previous one stays.
        bool unchanged = string.Equals(old, data, StringComparison.Ordinal) && oldMd5 == md5;
        if (old.Length > 0 && !unchanged)
        {
            if (Verifies(dataKey, old, oldMd5))
            {
                SetIfChanged(store, dataKey + PrevSuffix, old);
                SetIfChanged(store, dataKey + PrevSuffix + MD5Suffix, oldMd5);
            }
            else KeepAside(store, dataKey, old, oldMd5);
        }
        SetIfChanged(store, dataKey, data);
        SetIfChanged(store, dataKey + MD5Suffix, md5);
        store.Save();
        Remember(dataKey, data, md5);
        OnSave?.Invoke(key, data, md5);
    }

    /// <summary>
    /// The stored text, checked against its integrity record. A missing or empty text is returned unchecked;
    /// a mismatch (a missing record included) throws "PlayerDB.MD5校验失败".
    /// </summary>
    public static string Load(string scene, string key)
    {
        var store = Preferences.Store;
        string dataKey = GetDataKey(scene, key);
        string data = store.GetString(dataKey);
        if (data.Length == 0) return data;
        if (!Verifies(dataKey, data, store.GetString(dataKey + MD5Suffix))) throw new PlayerDBException(MismatchError);
        return data;
    }

    // A value the store already holds needs no second write: an unchanged save then costs the disk nothing.
    private static void SetIfChanged(IPreferenceStore store, string key, string value)
    {
        if (!store.HasKey(key) || !string.Equals(store.GetString(key), value, StringComparison.Ordinal))
            store.SetString(key, value);
    }
}
