using TavrixFrameworkV3;

namespace Game;

/// <summary>One treasure kind in a world's bag; the id is its own, not the item id.</summary>
public class TreasureDBVo : IDomainEntity
{
    public ItemID itemId;
    /// <summary>Copies held; at least 1 while the record exists.</summary>
    public int itemCount;
}
