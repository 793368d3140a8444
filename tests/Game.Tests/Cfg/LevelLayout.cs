/*
 * Turns the text of a level layout into a list of placed cells for tests. Parse cuts the text into
 * lines, passes each line after the header to SplitFields, and converts the non-blank fields into
 * Cell records. Malformed structure raises a FormatException naming the row or cell.
 */
namespace Game.Tests.Cfg;

/// <summary>
/// Reads a level layout the way the board does (header skipped, top row first, quoted fields, cells
/// "level@type@canMove@canMerge"), so the authored layouts can be checked before the board exists.
/// </summary>
internal sealed class LevelLayout
{
    /// <summary>
    /// X counts from the left and Y from the bottom row, both starting at 0.
    /// </summary>
    public readonly record struct Cell(int X, int Y, int Level, CBlock2Type Type, bool CanMove, bool CanMerge);

    public int Width { get; private init; }
    public int Height { get; private init; }
    public List<Cell> Cells { get; } = new();

    public static LevelLayout Parse(string text)
    {
        // Splitting on both characters handles either line ending; the empty pieces this leaves
        // are dropped along with blank lines. A quoted field therefore cannot span lines.
        var lines = text.Split('\r', '\n').Where(l => l.Length > 0).ToList();
        if (lines.Count < 2) throw new FormatException("a layout needs a header and at least one row");
        var rows = lines.Skip(1).Select(SplitFields).ToList();
        // The first data row sets the width that later rows must match; the header's width is not
        // compared.
        var layout = new LevelLayout { Width = rows[0].Count, Height = rows.Count };
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Count != layout.Width) throw new FormatException($"row {i} has {rows[i].Count} fields, the first has {layout.Width}");
            for (int x = 0; x < layout.Width; x++)
            {
                var value = rows[i][x].Trim();
                if (value.Length == 0) continue;
                var parts = value.Split('@');
                if (parts.Length != 4) throw new FormatException($"cell ({x},{i}) is not level@type@canMove@canMerge: {value}");
                // TryParse also accepts numeric text, even for numbers without a member, so
                // IsDefined rejects those. Names are case-sensitive.
                if (!Enum.TryParse(parts[1], false, out CBlock2Type type) || !Enum.IsDefined(type))
                    throw new FormatException($"cell ({x},{i}) has an unknown type: {parts[1]}");
                // Flips the row index: with 3 rows, i = 0 becomes Y = 2 and i = 2 becomes Y = 0.
                layout.Cells.Add(new Cell(x, layout.Height - 1 - i, int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), type,
                    bool.Parse(parts[2]), bool.Parse(parts[3])));
            }
        }
        return layout;
    }

    // Fields separated by commas; quotes open and close a stretch, a doubled quote is one literal quote.
    private static List<string> SplitFields(string line)
    {
        var fields = new List<string>();
        var current = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // Tested before the single quote, otherwise a doubled one would toggle the state twice
            // and vanish.
            if (c == '"' && i + 1 < line.Length && line[i + 1] == '"') { current.Append('"'); i++; }
            else if (c == '"') quoted = !quoted;
            else if (c == ',' && !quoted) { fields.Add(current.ToString()); current.Clear(); }
            else current.Append(c);
        }
        // No comma follows the last field, so it is added here.
        fields.Add(current.ToString());
        return fields;
    }
}
