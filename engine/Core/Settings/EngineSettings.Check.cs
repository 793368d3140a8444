using System.Text.Json;
using Engine.Logging;

namespace Engine.Settings;

public sealed partial class EngineSettings
{
    /// <summary>
    /// Whether a value of the settings file has the kind its key needs: every setting is one text, number or
    /// true/false; a "...Path" setting is a text; development mode is true or false. A value of the wrong kind is
    /// refused with a line naming the key and what was expected, and the key keeps its default. The value
    /// itself is never written (it may be a secret).
    /// </summary>
    private static bool HasExpectedKind(JsonProperty p)
    {
        var v = p.Value;
        string? expected = null;
        if (v.ValueKind is JsonValueKind.Array or JsonValueKind.Object)
            expected = "one text, number or true/false";
        else if (p.Name.EndsWith("Path", StringComparison.OrdinalIgnoreCase) && v.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            expected = "a file path as text";
        else if (Normalize(p.Name) == Normalize(DevelopmentModeKey) && !IsBoolean(v))
            expected = "true or false";
        if (expected == null) return true;
        LogStream.Error($"The setting \"{p.Name}\" in the settings file is ignored: expected {expected}, got {KindOf(v)}; its default is kept.");
        return false;
    }

    // The same rule for a value from the environment, where every value is a text: only development mode, true or
    // false, has a kind a text can miss.
    private static bool HasExpectedKind(string variable, string key, string value)
    {
        if (Normalize(key) != Normalize(DevelopmentModeKey) || value.Trim().ToLowerInvariant() is "true" or "false") return true;
        LogStream.Error($"The setting \"{key}\" from the environment variable {variable} is ignored: expected true or false, got another text; its default is kept.");
        return false;
    }

    private static bool IsBoolean(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False or JsonValueKind.Null => true,
        JsonValueKind.String => v.GetString()!.Trim().ToLowerInvariant() is "true" or "false",
        _ => false,
    };

    private static string KindOf(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "another text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        _ => "nothing",
    };
}
