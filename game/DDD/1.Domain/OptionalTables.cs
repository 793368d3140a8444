namespace Game;

/// <summary>
/// Reads tables that may legitimately hold no rows (a header alone, or no text at all): such a table gives
/// an empty array instead of the reader's error. Tables with rows are read as usual.
/// </summary>
internal static class OptionalTables
{
    public static T[] RowsOrEmpty<T>(Func<GameConfig, string> table) where T : new()
    {
        var cfg = GameConfig.curr ?? throw new InvalidOperationException("GameConfig.curr is not loaded.");
        return HasDataRow(table(cfg)) ? DomainTables.Rows<T>(table) : Array.Empty<T>();
    }

    private static bool HasDataRow(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        int lines = 0;
        foreach (var line in text.Split('\n'))
            if (line.Trim('\r').Length > 0 && ++lines >= 2) return true;
        return false;
    }
}
