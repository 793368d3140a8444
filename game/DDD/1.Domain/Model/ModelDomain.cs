using TavrixFrameworkV3;

namespace Game;

/// <summary>The catalogue of modules that can be placed on a fishing field.</summary>
public class ModelDomain : IDomain
{
    public Dictionary<string, ModelDataVo> dataDict = new();

    /// <summary>Reads the table by id; a second row of one id raises.</summary>
    public override void LoadCfg()
    {
        var map = new Dictionary<string, ModelDataVo>();
        foreach (var row in DomainTables.Rows<ModelDataVo>(c => c.model)) map.Add(row.id, row);
        dataDict = map;
    }

    /// <summary>Every row by sort ascending.</summary>
    public List<ModelDataVo> GetList() => dataDict.Values.OrderBy(r => r.sort).ToList();

    /// <summary>The row of the id; an unknown id raises.</summary>
    public ModelDataVo GetModelInfo(string id) => dataDict[id];

    /// <summary>The account's count of the item that stands for the module.</summary>
    public int GetHasCount(string id)
    {
        var row = GetModelInfo(id);
        return (int)(PlayerData.curr?.GetItem(row.itemID) ?? 0);
    }
}
