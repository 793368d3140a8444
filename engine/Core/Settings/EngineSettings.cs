using System.Globalization;
using System.Text;
using Engine.Hosting;

namespace Engine.Settings;

/// <summary>
/// The game's settings: the optional file "settings.json" beside the app, then environment variables
/// "&lt;PREFIX&gt;&lt;KEY&gt;" over it (the app names its prefix), then the command line (<c>--dev</c>). Keys match ignoring case, and
/// "Gift.Host", "gift_host" and "GIFT_HOST" are the same key. Values marked secret never appear in
/// <see cref="ToString"/>, <see cref="Describe"/> or the log.
/// </summary>
public sealed partial class EngineSettings
{
    /// <summary>The setting that switches development mode on.</summary>
    public const string DevelopmentModeKey = "DevelopmentMode";

    private const string Mask = "******";
    private static readonly HostModule<EngineSettings> Module = new("settings");

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _secrets = new(StringComparer.Ordinal);

    static EngineSettings() => Statics.Register(Reset);

    /// <summary>
    /// The settings of the running host, installed by the start-up (<c>EngineOptions.Settings</c>: the app's
    /// loaded ones, a test's own); setting it installs the settings on the current host. Nothing reads the
    /// environment or the command line of whatever process runs the engine.
    /// </summary>
    public static EngineSettings Current
    {
        get => Module.Value;
        set => Install(Host.Current ?? throw new InvalidOperationException(
            "The settings were set, but no host is running: start the engine (EngineStartup) with them."), value);
    }

    /// <summary>Installs <paramref name="settings"/> as <paramref name="host"/>'s.</summary>
    public static EngineSettings Install(Host host, EngineSettings settings) => Module.Set(host, settings);

    /// <summary>Forgets <see cref="Current"/> (for tests).</summary>
    public static void Reset() => Module.Clear();

    /// <summary>Whether the game runs as a development build: <c>--dev</c> or the setting; false by default.</summary>
    public bool DevelopmentMode
    {
        get => GetBool(DevelopmentModeKey);
        set => Set(DevelopmentModeKey, value ? "true" : "false");
    }

    /// <summary>The keys that have a value, as first written.</summary>
    public IEnumerable<string> Keys
    {
        get { foreach (var e in _values.Values) yield return e.Key; }
    }

    /// <summary>Whether <paramref name="key"/> has a value.</summary>
    public bool Has(string key) => _values.ContainsKey(Normalize(key));

    /// <summary>Sets (or replaces) a value.</summary>
    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var id = Normalize(key);
        _values[id] = new Entry(_values.TryGetValue(id, out var old) ? old.Key : key, value);
    }

    /// <summary>Marks a key secret: its value is never shown or logged.</summary>
    public void MarkSecret(string key) => _secrets.Add(Normalize(key));

    /// <summary>Whether <paramref name="key"/> was marked secret.</summary>
    public bool IsSecret(string key) => _secrets.Contains(Normalize(key));

    /// <summary>The value of <paramref name="key"/>, or the default.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Normalize(key), out var e) ? e.Value : defaultValue;

    /// <summary>
    /// The value of a path setting, or the default when unset. A value holding a character that no path may
    /// contain (NUL) is refused: the error names the setting, and the default stands in its place.
    /// </summary>
    public string GetPath(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(Normalize(key), out var e)) return defaultValue;
        if (e.Value.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) < 0) return e.Value;
        Logging.LogStream.Error($"The setting \"{e.Key}\" is ignored: it holds a character that no path may contain (such as NUL).");
        return defaultValue;
    }

    /// <summary>The value as an invariant-culture integer, or the default when unset or not a number.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Normalize(key), out var e) && int.TryParse(e.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    /// <summary>The value as an invariant-culture float, or the default when unset or not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(Normalize(key), out var e) && float.TryParse(e.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    /// <summary>"true", "1", "yes" and "on" are true; "false", "0", "no" and "off" false; anything else the default.</summary>
    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!_values.TryGetValue(Normalize(key), out var e)) return defaultValue;
        switch (e.Value.Trim().ToLowerInvariant())
        {
            case "true": case "1": case "yes": case "on": return true;
            case "false": case "0": case "no": case "off": return false;
            default: return defaultValue;
        }
    }

    /// <summary>The value fit for showing: the value itself, or a mask for a secret, or "(unset)".</summary>
    public string Describe(string key)
    {
        if (!_values.TryGetValue(Normalize(key), out var e)) return "(unset)";
        return IsSecret(key) ? Mask : e.Value;
    }

    /// <summary>Every setting as "key = value" lines, secrets masked.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var (id, e) in _values)
            sb.Append(e.Key).Append(" = ").Append(_secrets.Contains(id) ? Mask : e.Value).Append('\n');
        return sb.ToString();
    }

    /// <summary>The key's canonical form: upper case, every character other than a letter or digit an underscore.</summary>
    public static string Normalize(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var chars = new char[key.Length];
        for (int i = 0; i < key.Length; i++)
            chars[i] = char.IsAsciiLetterOrDigit(key[i]) ? char.ToUpperInvariant(key[i]) : '_';
        return new string(chars);
    }

    private readonly record struct Entry(string Key, string Value);
}
