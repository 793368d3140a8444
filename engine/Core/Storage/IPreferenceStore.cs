namespace Engine.Storage;

/// <summary>
/// Key-value preferences. <c>Set</c> changes the in-memory view at once; <see cref="Save"/> makes every change
/// since the last save durable in one transaction.
/// </summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes all pending changes in one transaction; on failure nothing of them is written.</summary>
    void Save();
}
