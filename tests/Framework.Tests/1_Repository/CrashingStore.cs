using Engine.Storage;

namespace Framework.Tests;

/// <summary>
/// A store without transactions (every write durable at once) that can be told to die on one write, to
/// simulate the process ending between the save text and its integrity record.
/// </summary>
public sealed class CrashingStore : IPreferenceStore
{
    public readonly Dictionary<string, object> Durable = new(StringComparer.Ordinal);

    /// <summary>When set, writing a key that ends with this text throws before anything is written.</summary>
    public string? CrashOnKeyEnding;

    public string GetString(string key, string defaultValue = "") => Durable.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value)
    {
        if (CrashOnKeyEnding != null && key.EndsWith(CrashOnKeyEnding, StringComparison.Ordinal))
            throw new IOException("simulated crash");
        Durable[key] = value;
    }
    public int GetInt(string key, int defaultValue = 0) => Durable.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => Durable[key] = value;
    public bool HasKey(string key) => Durable.ContainsKey(key);
    public void DeleteKey(string key) => Durable.Remove(key);
    public void DeleteAll() => Durable.Clear();
    public void Save() { }
}
