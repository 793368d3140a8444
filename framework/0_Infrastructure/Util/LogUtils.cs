/*
 * Prefixes each message with its bracketed tag and passes it to the engine's LogStream. Log,
 * LogWarning and LogDictionary return early when Utils.isEditor() is false, whereas LogError and
 * LogException write in either mode. LogDictionary lets DictionaryTable build a text table and
 * sends that through Log as one message.
 */
using System.Text;
using Engine.Logging;

namespace TavrixFrameworkV3;

/// <summary>Tagged log lines: "[" + tag + "]" + message. Information and warnings only in development mode.</summary>
public static class LogUtils
{
    public static void Log(string tag, string msg)
    {
        if (!Utils.isEditor()) return;
        LogStream.Info("[" + tag + "]" + msg);
    }

    public static void LogWarning(string tag, string msg)
    {
        if (!Utils.isEditor()) return;
        LogStream.Warning("[" + tag + "]" + msg);
    }

    public static void LogError(string tag, string msg) => LogStream.Error("[" + tag + "]" + msg);

    /// <summary>Writes the exception itself; the tag is not part of the line.</summary>
    public static void LogException(string tag, Exception e) => LogStream.Exception(e);

    /// <summary>Logs the map as a two-column table (development mode only, like <see cref="Log"/>).</summary>
    public static void LogDictionary(string tag, IDictionary<string, string?>? map)
    {
        // Log makes the same test, but its argument is built first, so testing here avoids laying
        // out a table that would be dropped.
        if (!Utils.isEditor()) return;
        Log(tag, DictionaryTable(map));
    }

    internal static string DictionaryTable(IDictionary<string, string?>? map)
    {
        if (map == null || map.Count == 0) return "Dictionary is empty or null";
        // The minimum widths are the lengths of the headings "Key" and "Value". A null value
        // counts as 0 below, yet its printed "null" still fits in 5.
        int kw = 3, vw = 5;
        foreach (var kv in map)
        {
            kw = Math.Max(kw, kv.Key.Length);
            vw = Math.Max(vw, kv.Value?.Length ?? 0);
        }
        // The dashes must match the padding in AppendRow: for the single entry id=42, kw is 3 and
        // vw is 5, giving 5 and 7 dashes.
        var border = "+" + new string('-', kw + 2) + "+" + new string('-', vw + 2) + "+";
        var sb = new StringBuilder();
        sb.Append(border).Append(Environment.NewLine);
        AppendRow(sb, "Key", "Value", kw, vw);
        sb.Append(border).Append(Environment.NewLine);
        foreach (var kv in map) AppendRow(sb, kv.Key, kv.Value ?? "null", kw, vw);
        sb.Append(border).Append(Environment.NewLine);
        return sb.ToString();
    }

    private static void AppendRow(StringBuilder sb, string key, string value, int kw, int vw) =>
        sb.Append('|').Append(key.PadRight(kw + 2)).Append('|').Append(value.PadRight(vw + 2)).Append('|').Append(Environment.NewLine);
}
