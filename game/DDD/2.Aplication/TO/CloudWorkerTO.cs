namespace Game;

/// <summary>A cloud worker for the sea map: the row, whether the world owns it and its level.</summary>
public class CloudWorkerTO : CloudWorkerCfgVo
{
    public bool has;
    public int lv = 1;

    public CloudWorkerTO() { }

    /// <summary>Copies the row's identity and template; maxLv and the costs stay 0.</summary>
    public CloudWorkerTO(CloudWorkerCfgVo row)
    {
        id = row.id;
        name = row.name;
        prefab = row.prefab;
        icon = row.icon;
        desc = row.desc;
    }
}
