namespace Game;

/// <summary>A treasure for the screens, with the copies held.</summary>
public class TreasureTO : TreasureCfgVo
{
    public int count;

    public TreasureTO() { }

    /// <summary>Copies the row; its weight is not copied and stays 0.</summary>
    public TreasureTO(TreasureCfgVo row)
    {
        lv = row.lv;
        subLv = row.subLv;
        itemId = row.itemId;
        name = row.name;
        desc = row.desc;
        prefabPath = row.prefabPath;
        price = row.price;
    }
}
