using System.Collections;
using System.Reflection;

namespace TavrixFrameworkV3;

// The text tables: a list file naming one CSV table per line, each with a key column, a comment column and one
// column per language.
public partial class LocalizationManager
{
    public const string CsvListPath = "/Language/CsvPaths.txt";

    /// <summary>Marks the manager initialised, applies the current language and loads the tables; then runs <paramref name="onLoadedEvt"/>.</summary>
    public void Init(Action? onLoadedEvt = null)
    {
        inited = true;
        if (isUse) SetLanguage(CurrLanguage);
        StartRoutine(LoadTables(onLoadedEvt));
    }

    private IEnumerator LoadTables(Action? onLoadedEvt)
    {
        var root = AppDataPathHelper.DataFolder + CsvListPath;
        LogUtils.Log(TAG, "rootPath=" + root);
        var list = Read(root);
        yield return null;
        if (list != null)
        {
            foreach (var line in SplitLines(list))
            {
                var path = line.Trim();
                if (path.Length == 0) continue;
                LogUtils.Log(TAG, "LangFile = " + path);
                string? text;
                try
                {
                    text = Read(AppDataPathHelper.GetDataFilePath(path));
                }
                catch (Exception e)
                {
                    LogUtils.LogError(TAG, "LangFile.ERR:" + e.Message);
                    continue;
                }
                if (text != null) ParseTable(text);
                yield return null;
            }
        }
        onLoadedEvt?.Invoke();
    }

    private static string? Read(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.LogError(TAG, "LangFile.ERR:" + e.Message);
            return null;
        }
    }

    // Any line end splits: files written with line feeds alone load like those with carriage returns.
    internal static string[] SplitLines(string text) => text.Split(new[] { "\r\n", "\n", "\r" }, StringSplitOptions.None);

    /// <summary>
    /// Adds a table's texts; a key already present keeps its first text. A header language that is no device
    /// language, or a line shorter than the header, ends the loading with an exception.
    /// </summary>
    public void ParseTable(string text)
    {
        var lines = SplitLines(text);
        if (lines.Length < 2) return;
        var header = CsvHelper.SplitCsvLine(lines[0]);
        var langs = new DeviceLanguage[Math.Max(0, header.Length - 2)];
        for (var c = 2; c < header.Length; c++)
        {
            var name = header[c].Replace("\"", "").Trim();
            if (!Enum.TryParse(name, false, out langs[c - 2]) || !Enum.IsDefined(langs[c - 2]))
                throw new FormatException("Unknown language in text table header: " + name);
            if (!dic.ContainsKey(langs[c - 2])) dic[langs[c - 2]] = new Dictionary<string, string>();
        }
        for (var i = 1; i < lines.Length; i++)
        {
            var fields = CsvHelper.SplitCsvLine(lines[i]);
            if (fields.Length <= 2) continue;
            if (fields.Length < header.Length)
                throw new FormatException("Text table line " + i + " has " + fields.Length + " fields, the header " + header.Length);
            var key = fields[0].Trim();
            for (var c = 0; c < langs.Length; c++)
            {
                var table = dic[langs[c]];
                if (!table.TryAdd(key, fields[c + 2].Replace("\"", "").Trim()))
                    LogUtils.LogWarning(TAG, "第  " + i + "  行Key值重复   " + key);
            }
        }
    }

    /// <summary>Replaces the text keys ("KEY_...") found in a record's public string fields by their texts.</summary>
    public void LoadAndSet(object curr)
    {
        LogUtils.Log(TAG, "LoadAndSet开始");
        if (!isUse) return;
        if (!dic.TryGetValue(CurrLanguage, out var table)) dic[CurrLanguage] = table = new Dictionary<string, string>();
        var keys = new List<string>();
        foreach (var k in table.Keys)
            if (k.Contains("KEY_", StringComparison.Ordinal)) keys.Add(k);
        foreach (var f in curr.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType != typeof(string) || f.GetValue(curr) is not string value) continue;
            var csv = f.GetCustomAttribute<CfgFileTypeAttrib>()?.type == CfgFileType.csv;
            foreach (var k in keys)
                if (value.Contains(k, StringComparison.Ordinal))
                    value = value.Replace(k, csv ? CsvHelper.Fengzhuang(table[k]) : table[k]);
            f.SetValue(curr, value);
        }
    }
}
