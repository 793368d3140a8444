using Engine.Storage;

namespace Engine.Testing;

/// <summary>
/// A store over another one whose saves fail while <see cref="Fail"/> is set (as on a full disk, unless another
/// reason is given): the view changes, nothing becomes durable.
/// </summary>
public sealed class FailingPreferenceStore : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private readonly string _reason;

    public FailingPreferenceStore(IPreferenceStore inner, string reason = "database or disk is full")
    {
        _inner = inner;
        _reason = reason;
    }

    public bool Fail { get; set; } = true;

    /// <summary>How many saves failed.</summary>
    public int Failures { get; private set; }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void DeleteAll() => _inner.DeleteAll();

    public void Save()
    {
        if (!Fail)
        {
            _inner.Save();
            return;
        }
        Failures++;
        throw new IOException("Saving preferences failed: " + _reason);
    }
}
