namespace Game;

/// <summary>A row of the chest list: a copy of one chest won in the run.</summary>
public class UIVO_TreasureLoot : TreasureLootTO
{
    /// <summary>The chest the row was made from.</summary>
    public TreasureLootTO t;

    public UIVO_TreasureLoot(TreasureLootTO src)
    {
        t = src;
        id = src.id;
        lv = src.lv;
        name = src.name;
        desc = src.desc;
        itemId = src.itemId;
        prefabPath = src.prefabPath;
    }
}
