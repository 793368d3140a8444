using System.Globalization;
using System.Reflection;
using Engine.Logging;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Reads CSV table texts into row records by header name (letter case ignored).</summary>
public class CsvHelper : Component
{
    public const string TAG = "CsvHelper";

    /// <summary>The rows of a table text as records of <typeparamref name="T"/>, in line order.</summary>
    public static T[] DeserializeArray<T>(string csv) where T : new()
    {
        var lines = SplitLines(Utils.ClearStr(csv) ?? "");
        if (lines.Count < 2) throw new ArgumentException("CSV must have at least a header and one data row.");

        var header = SplitCsvLine(lines[0]);
        var columns = new Column[header.Length];
        for (int i = 0; i < header.Length; i++) columns[i] = Column.Find(typeof(T), header[i]);

        var rows = new T[lines.Count - 1];
        for (int r = 1; r < lines.Count; r++)
        {
            var cells = SplitCsvLine(lines[r]);
            if (cells.Length < header.Length)
                throw new IndexOutOfRangeException(
                    $"CSV row {r} of {typeof(T).Name} has {cells.Length} cells, the header has {header.Length}.");
            object row = new T();
            for (int i = 0; i < columns.Length; i++) columns[i].Set(row, cells[i]);
            rows[r - 1] = (T)row;
        }
        return rows;
    }

    /// <summary>
    /// The cells of one line: cut at every comma after which the rest of the line holds an even number of
    /// double quotes. Quotes stay in the cells; cells are not trimmed.
    /// </summary>
    public static string[] SplitCsvLine(string line)
    {
        int quotesLeft = 0;
        foreach (char ch in line) if (ch == '"') quotesLeft++;
        var cells = new List<string>();
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char ch = line[i];
            if (ch == '"') quotesLeft--;
            else if (ch == ',' && (quotesLeft & 1) == 0)
            {
                cells.Add(line.Substring(start, i - start));
                start = i + 1;
            }
        }
        cells.Add(line.Substring(start));
        return cells.ToArray();
    }

    /// <summary>The text without its surrounding double quotes, when it both begins and ends with one.</summary>
    public static string UnFengzhuang(string text)
    {
        if (text != null && text.Length >= 2 && text[0] == '"' && text[^1] == '"')
            return text.Substring(1, text.Length - 2);
        return text!;
    }

    /// <summary>The text as one quoted CSV cell (unchanged when it already begins with a quote).</summary>
    public static string Fengzhuang(string text, string? unused = null)
    {
        text ??= "";
        return text.StartsWith('"') ? text : "\"" + text + "\"";
    }

    private static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        foreach (var l in text.Split('\n'))
            if (l.Length > 0) lines.Add(l);
        return lines;
    }

    /// <summary>What one header name writes: the first property and the first field of that name.</summary>
    private readonly struct Column
    {
        private readonly PropertyInfo? _prop;
        private readonly FieldInfo? _field;
        // Asked once per column, not per cell (a natively compiled program looks a member's type up on every ask).
        private readonly Type? _propType, _fieldType;

        private Column(PropertyInfo? prop, FieldInfo? field)
        {
            _prop = prop;
            _field = field;
            _propType = prop?.PropertyType;
            _fieldType = field?.FieldType;
        }

        public static Column Find(Type t, string name)
        {
            PropertyInfo? prop = null;
            foreach (var p in t.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                if (string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) { prop = p; break; }
            if (prop != null && (!prop.CanWrite || prop.GetIndexParameters().Length > 0))
                prop = null;
            FieldInfo? field = null;
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase)) { field = f; break; }
            if (field != null && (field.IsInitOnly || field.IsLiteral)) field = null;
            return new Column(prop, field);
        }

        public void Set(object row, string cell)
        {
            if (_prop != null && Convert(_propType!, cell, out var pv)) _prop.SetValue(row, pv);
            if (_field != null && Convert(_fieldType!, cell, out var fv)) _field.SetValue(row, fv);
        }

        private static bool Convert(Type type, string cell, out object? value)
        {
            if (type.IsEnum)
            {
                if (Enum.TryParse(type, cell, false, out value)) return true;
                LogStream.Warning(string.Format("Enum.TryParse failed: {0} {1}", type.Name, cell));
                return false;
            }
            if (type == typeof(string)) { value = UnFengzhuang(cell); return true; }
            value = System.Convert.ChangeType(cell, type, CultureInfo.InvariantCulture);
            return true;
        }
    }
}
