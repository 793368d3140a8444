using TavrixFrameworkV3;

namespace Game;

/// <summary>The count of one item in one world.</summary>
public class ResVo : IDomainEntity
{
    public ItemID item;
    public int count;
}
