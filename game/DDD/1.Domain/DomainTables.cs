using TavrixFrameworkV3;

namespace Game;

/// <summary>Reads one of the loaded local tables into row records for a domain's configuration.</summary>
internal static class DomainTables
{
    public static T[] Rows<T>(Func<GameConfig, string> table) where T : new() =>
        CsvHelper.DeserializeArray<T>(table(Loaded()));

    /// <summary>
    /// For the few tables that may legitimately hold no rows (the more-games list and the bottle stories): a
    /// header alone, or no text at all, gives an empty array instead of the reader's error. Every other table
    /// goes through <see cref="Rows{T}"/> and fails loudly when it holds no data row.
    /// </summary>
    public static T[] RowsOrEmpty<T>(Func<GameConfig, string> table) where T : new()
    {
        string text = table(Loaded());
        return HasDataRow(text) ? CsvHelper.DeserializeArray<T>(text) : Array.Empty<T>();
    }

    private static GameConfig Loaded() =>
        GameConfig.curr ?? throw new InvalidOperationException("GameConfig.curr is not loaded.");

    private static bool HasDataRow(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        int lines = 0;
        foreach (var line in text.Split('\n'))
            if (line.Trim('\r').Length > 0 && ++lines >= 2) return true;
        return false;
    }
}
