/*
 * Carries an item and its count from local or platform code redemption to the caller's callback.
 */
namespace TavrixFrameworkV3;

/// <summary>One granted gift.</summary>
public class ItemGiftVo
{
    public ItemID itemId;
    public int count;

    public ItemGiftVo() { }

    public ItemGiftVo(ItemID item, int count)
    {
        itemId = item;
        this.count = count;
    }
}
