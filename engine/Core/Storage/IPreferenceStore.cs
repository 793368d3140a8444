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
}
