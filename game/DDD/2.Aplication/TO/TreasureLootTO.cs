namespace Game;

/// <summary>A treasure chest with the hit points of its floating form.</summary>
public class TreasureLootTO : TreasureLootCfgVo
{
    public int maxHp;

    public TreasureLootTO() { }

    public TreasureLootTO(TreasureLootCfgVo row)
    {
        id = row.id;
        lv = row.lv;
        name = row.name;
        desc = row.desc;
        itemId = row.itemId;
        prefabPath = row.prefabPath;
        maxHp = row.lv * GameCfgVo.TreasureMaxHpPerLv;
    }
}
