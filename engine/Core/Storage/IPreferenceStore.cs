namespace Engine.Storage;

/// <summary>
/// Key-value preferences. <c>Set</c> changes the in-memory view at once; <see cref="Save"/> makes every change
/// since the last save durable in one transaction. A key holds either a text or an integer; asking for the
/// other kind gives the default.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>Stores a text under <paramref name="key"/> in the view (durable after <see cref="Save"/>).</summary>
    void SetString(string key, string value);
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>Stores an integer under <paramref name="key"/> in the view (durable after <see cref="Save"/>).</summary>
    void SetInt(string key, int value);
    /// <summary>Whether the view holds <paramref name="key"/>.</summary>
    bool HasKey(string key);
    /// <summary>Removes <paramref name="key"/> from the view (from the file at the next <see cref="Save"/>).</summary>
    void DeleteKey(string key);
    /// <summary>Removes every key from the view (from the file at the next <see cref="Save"/>).</summary>
    void DeleteAll();
    /// <summary>Writes all pending changes in one transaction; on failure nothing of them is written.</summary>
    void Save();

    /// <summary>
    /// As <see cref="Save()"/>, with one more text under <paramref name="lastKey"/> that is asked of
    /// <paramref name="lastValue"/> only after the other changes were written, and written in the same
    /// transaction: work on it (the integrity text of what is being written) goes on beside the writing. When
    /// the save fails, the text asked for is in the view and pending like any other change.
    /// </summary>
    void Save(string lastKey, Func<string> lastValue)
    {
        SetString(lastKey, lastValue());
        Save();
    }

    /// <summary>
    /// Stores a text given as its UTF-8 bytes, like <see cref="SetString"/>. A store may keep the bytes as they
    /// are, so a large text needs no new string.
    /// </summary>
    void SetUtf8(string key, ReadOnlySpan<byte> utf8) => SetString(key, System.Text.Encoding.UTF8.GetString(utf8));

    /// <summary>Stores the text under <paramref name="from"/> under <paramref name="to"/> as well (nothing when absent).</summary>
    void CopyText(string from, string to)
    {
        if (HasKey(from)) SetString(to, GetString(from));
    }

    /// <summary>Whether <paramref name="key"/> holds a text equal to the UTF-8 bytes given (an absent key: no).</summary>
    bool TextEquals(string key, ReadOnlySpan<byte> utf8) => HasKey(key) && Utf8Text.Equal(GetString(key), utf8);

    /// <summary>
    /// An object that stays the same while the value under <paramref name="key"/> is not replaced, and differs
    /// after any replacement (null when absent): a cheap way to know a value is still the one seen before.
    /// </summary>
    object? ValueIdentity(string key) => HasKey(key) ? GetString(key) : null;

    /// <summary>The text under <paramref name="key"/> as UTF-8 bytes, when the store keeps it so (valid until it changes).</summary>
    bool TryGetUtf8(string key, out ReadOnlyMemory<byte> utf8)
    {
        utf8 = default;
        return false;
    }
}
