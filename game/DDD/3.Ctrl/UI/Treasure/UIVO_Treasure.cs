namespace Game;

/// <summary>A row of a treasure list: a copy of one treasure (without its count), or an empty bag slot.</summary>
public class UIVO_Treasure : TreasureTO
{
    /// <summary>The treasure the row was made from; none for an empty slot.</summary>
    public TreasureTO? t;
    /// <summary>The item's information level, which picks the frame colour.</summary>
    public int level;
    public bool isEmpty;

    public UIVO_Treasure() { }

    public UIVO_Treasure(TreasureTO src, int level)
    {
        t = src;
        lv = src.lv;
        subLv = src.subLv;
        itemId = src.itemId;
        name = src.name;
        desc = src.desc;
        price = src.price;
        prefabPath = src.prefabPath;
        this.level = level;
    }

    /// <summary>An empty bag slot.</summary>
    public static UIVO_Treasure Empty() => new() { isEmpty = true };
}
