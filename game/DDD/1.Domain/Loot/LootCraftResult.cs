using TavrixFrameworkV3;

namespace Game;

/// <summary>What a chest pattern yields.</summary>
[Serializable]
public class LootCraftResult
{
    public ItemID ItemID;
    public int Count;
    public bool Success;

    public LootCraftResult(ItemID itemID, int count, bool success)
    {
        ItemID = itemID;
        Count = count;
        Success = success;
    }

    /// <summary>A new failed result {NO, 0, false} on every read.</summary>
    public static LootCraftResult Failed => new(ItemID.NO, 0, false);
}
