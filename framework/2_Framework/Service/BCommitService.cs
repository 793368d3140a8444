namespace TavrixFrameworkV3;

/// <summary>Short comment lines per level, to scroll over the screen.</summary>
public class BCommitService
{
    public static BCommitService? Instance;

    /// <summary>The BCommitService; throws naming it when none is set.</summary>
    public static BCommitService Current => Engine.ManagerFront.Require(Instance, "the service container makes it when the tables are loaded");

    public readonly Dictionary<int, List<BCommitCfgVo>> lvData = new();

    static BCommitService() => Engine.Statics.Register(() => Instance = null);

    public BCommitService()
    {
        Instance = this;
    }

    /// <summary>Replaces every line with the rows of <paramref name="csv"/>; a table that cannot be read keeps the old lines.</summary>
    public void LoadData(string csv)
    {
        var rows = CsvHelper.DeserializeArray<BCommitCfgVo>(csv);
        lvData.Clear();
        for (var i = 0; i < rows.Length; i++)
        {
            if (!lvData.TryGetValue(rows[i].lv, out var list)) lvData[rows[i].lv] = list = new List<BCommitCfgVo>();
            list.Add(rows[i]);
        }
    }

    public List<string?> GetListByLv(int lv)
    {
        var texts = new List<string?>();
        if (!lvData.TryGetValue(lv, out var rows)) return texts;
        for (var i = 0; i < rows.Count; i++) texts.Add(rows[i].bc);
        return texts;
    }
}
