/*
 * Setters and deletes change only the in-memory view that the getters read; Save then makes
 * Durable match it, so unsaved changes never show there.
 */
namespace Engine.Storage;

/// <summary>An in-memory preference store: <see cref="Save"/> copies the view into <see cref="Durable"/>.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Holds a string or a boxed int per key; the runtime type decides which getter finds it.
    /// </summary>
    private readonly Dictionary<string, object> _view = new(StringComparer.Ordinal);

    /// <summary>What a reopen would find.</summary>
    public Dictionary<string, object> Durable { get; } = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public string GetString(string key, string defaultValue = "") => _view.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    /// <summary>
    /// A null is stored as an empty text, so the key exists and GetString no longer gives the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => _view[key] = value ?? "";
    public int GetInt(string key, int defaultValue = 0) => _view.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _view[key] = value;
    public bool HasKey(string key) => _view.ContainsKey(key);
    public void DeleteKey(string key) => _view.Remove(key);
    public void DeleteAll() => _view.Clear();

    public void Save()
    {
        SaveCount++;
        // Without clearing first, keys deleted from the view would survive in Durable.
        Durable.Clear();
        foreach (var kv in _view) Durable[kv.Key] = kv.Value;
    }
}
