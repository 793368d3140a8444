namespace Game;

/// <summary>A row of the table cloudWorkerCfg: a worker the sea map can place among the clouds.</summary>
public class CloudWorkerCfgVo
{
    public string id = "";
    public string name = "";
    public string icon = "";
    public string desc = "";
    /// <summary>Template path of the worker.</summary>
    public string prefab = "";
    public int maxLv;
    public int baseCost;
    public int costPerLv;

    public CloudWorkerCfgVo() { }

    public CloudWorkerCfgVo(string id, string name, string prefab, int maxLv, int cost, int costPerLv)
    {
        this.id = id;
        this.name = name;
        this.prefab = prefab;
        this.maxLv = maxLv;
        baseCost = cost;
        this.costPerLv = costPerLv;
    }
}
