/*
 * Splits a CSV line into fields and strips or adds the quotes around a single value, keeping no
 * state between calls.
 */
using System.Text;

namespace Game;

/// <summary>The level layout's CSV: commas between fields, quoted stretches, and "" for one literal quote.</summary>
public static class SimpleCsvParser
{
    public static string[] SplitCsvLine(string? line)
    {
        if (string.IsNullOrEmpty(line)) return Array.Empty<string>();
        var fields = new List<string>();
        var sb = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // The doubled quote is tested before the single one, so "a,""b" yields the one field
            // a,"b.
            if (c == '"' && i + 1 < line.Length && line[i + 1] == '"') { sb.Append('"'); i++; }
            else if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted) { fields.Add(sb.ToString()); sb.Clear(); }
            else sb.Append(c);
        }
        // No comma follows the last field, so a,b, gives three fields, the last one empty.
        fields.Add(sb.ToString());
        return fields.ToArray();
    }

    public static string? RemoveQuotes(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        text = text.Trim();
        // The length check keeps a lone quote from reaching Substring with length -1.
        return text.Length > 1 && text[0] == '"' && text[^1] == '"' ? text.Substring(1, text.Length - 2) : text;
    }

    public static string AddQuotes(string? text) =>
        string.IsNullOrEmpty(text) ? "\"\"" : "\"" + text.Replace("\"", "\"\"") + "\"";
}
