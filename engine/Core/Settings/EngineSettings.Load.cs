using System.Collections;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Settings;

public sealed partial class EngineSettings
{
    /// <summary>The settings file's name beside the app.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// Reads the settings: the file (default: "settings.json" in the app's folder, optional), then the
    /// environment's variables named <paramref name="environmentPrefix"/> + key (the app gives its prefix),
    /// then the command line. A damaged file is logged and skipped.
    /// </summary>
    public static EngineSettings Load(string environmentPrefix, string[]? args = null, string? file = null, IDictionary? environment = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(environmentPrefix);
        var s = new EngineSettings();
        s.ReadFile(file ?? Path.Combine(AppContext.BaseDirectory, FileName));
        s.ReadEnvironment(environment ?? Environment.GetEnvironmentVariables(), environmentPrefix);
        s.ReadArguments(args ?? Array.Empty<string>());
        return s;
    }

    /// <summary>
    /// Reads a JSON object of settings. Strings, numbers and booleans become values; "Secrets", a list of
    /// key names, marks those keys secret.
    /// </summary>
    public void ReadJson(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("it must hold one JSON object of settings, not " + KindOf(doc.RootElement));
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.NameEquals("Secrets") && p.Value.ValueKind == JsonValueKind.Array)
            {
                foreach (var k in p.Value.EnumerateArray())
                    if (k.ValueKind == JsonValueKind.String) MarkSecret(k.GetString()!);
                continue;
            }
            if (!HasExpectedKind(p)) continue;
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.String: Set(p.Name, p.Value.GetString()!); break;
                case JsonValueKind.True: Set(p.Name, "true"); break;
                case JsonValueKind.False: Set(p.Name, "false"); break;
                case JsonValueKind.Null: break;
                default: Set(p.Name, p.Value.GetRawText()); break;
            }
        }
    }

    private void ReadFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            ReadJson(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The message names the file and the fault only: a value may be a secret.
            LogStream.Error($"The settings file \"{path}\" cannot be read and is ignored: {Reason(e)}");
        }
    }

    // Syntax errors carry their line; a file of the wrong shape says what it holds instead.
    private static string Reason(Exception e) => e switch
    {
        JsonException { LineNumber: { } line } => $"invalid JSON at line {line + 1}",
        JsonException je => je.Message,
        _ => e.GetType().Name,
    };

    private void ReadEnvironment(IDictionary environment, string prefix)
    {
        foreach (DictionaryEntry kv in environment)
        {
            if (kv.Key is not string name || kv.Value is not string value) continue;
            if (!name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) || name.Length == prefix.Length) continue;
            string key = name.Substring(prefix.Length);
            if (!HasExpectedKind(name, key, value)) continue;
            Set(key, value);
        }
    }

    private void ReadArguments(string[] args)
    {
        foreach (var a in args)
            if (a == "--dev") DevelopmentMode = true;
    }
}
