/*
 * Turns the value of a rich text colour tag into a colour. RichText passes the value with its
 * quotes removed, and a false result makes it leave the whole tag visible as written. The table is
 * only read once built.
 */
using Engine.Rendering;

namespace Engine.UI.Text;

/// <summary>The colour names rich text accepts in <c>&lt;color=name&gt;</c>.</summary>
public static class NamedColors
{
    /// <summary>
    /// Keys ignore case, so "Red" and "RED" match. Grey/gray and cyan/aqua are spellings of one
    /// colour each, so change both entries together.
    /// </summary>
    private static readonly Dictionary<string, Color> Table = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Hex("#FF3B30"),
        ["green"] = Color.Hex("#34C759"),
        ["blue"] = Color.Hex("#2F80ED"),
        ["yellow"] = Color.Hex("#E8A000"),
        ["white"] = Color.Hex("#FFFFFF"),
        ["black"] = Color.Hex("#000000"),
        ["orange"] = Color.Hex("#FF9500"),
        ["purple"] = Color.Hex("#AF52DE"),
        ["grey"] = Color.Hex("#8E8E93"),
        ["gray"] = Color.Hex("#8E8E93"),
        ["cyan"] = Color.Hex("#32D6F0"),
        ["aqua"] = Color.Hex("#32D6F0"),
        ["magenta"] = Color.Hex("#FF2D95"),
        ["lime"] = Color.Hex("#A8E61D"),
        ["brown"] = Color.Hex("#A2845E"),
        ["gold"] = Color.Hex("#FFC83D"),
        ["pink"] = Color.Hex("#FF8FB1"),
        ["silver"] = Color.Hex("#C0C0C0"),
        ["navy"] = Color.Hex("#1B2F6B"),
        ["teal"] = Color.Hex("#1FA5A5"),
    };

    /// <summary>The colour of a name or of "#RRGGBB" / "#RRGGBBAA" text; false for anything else.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // A leading '#' leaves the answer to the hex parser alone, with no fallback to names. The
        // length test keeps an empty value, as in "color=", from being indexed.
        if (text.Length > 0 && text[0] == '#') return Color.TryParseHex(text, out color);
        return Table.TryGetValue(text, out color);
    }
}
