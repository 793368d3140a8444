/*
 * Serves the story chains from the list LoadCfg fills, so lookups need it to run first; sorting
 * yields a new list and leaves table order alone.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>The story chains.</summary>
public class TrueIdxDomain : IDomain
{
    public List<TrueIdxCfgVo> data = new();

    public override void LoadCfg() => data = new List<TrueIdxCfgVo>(DomainTables.Rows<TrueIdxCfgVo>(c => c.trueinfo));

    /// <summary>A new list of the chains by sort.</summary>
    public List<TrueIdxCfgVo> GetData() => data.OrderBy(r => r.sort).ToList();

    /// <summary>
    /// An unknown id raises rather than giving null.
    /// </summary>
    public TrueIdxCfgVo GetInfoById(string Id)
    {
        foreach (var row in data)
            if (row.id == Id) return row;
        throw new KeyNotFoundException("Story ID not found: " + Id);
    }
}
