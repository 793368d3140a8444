namespace TavrixFrameworkV3;

/// <summary>The unit of every reward: an item, a count and, for items that have one, a level.</summary>
public class ItemVo
{
    public ItemID id;
    public int count;
    public int lv;

    public ItemVo() { }

    public ItemVo(ItemID id, int count) : this(id, count, 0) { }

    public ItemVo(ItemID id, int count, int lv)
    {
        this.id = id;
        this.count = count;
        this.lv = lv;
    }

    public override string ToString() => $"{id}x{count}(lv{lv})";
}
