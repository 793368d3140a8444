using TavrixFrameworkV3;

namespace Game;

/// <summary>Reads one of the loaded local tables into row records for a domain's configuration.</summary>
internal static class DomainTables
{
    public static T[] Rows<T>(Func<GameConfig, string> table) where T : new()
    {
        var cfg = GameConfig.curr ?? throw new InvalidOperationException("GameConfig.curr is not loaded.");
        return CsvHelper.DeserializeArray<T>(table(cfg));
    }
}
