using TavrixFrameworkV3;

namespace Game;

/// <summary>The record type of the upgrade repository; upgrade levels live in the account bag, so none is stored.</summary>
public class UpdateVo : IDomainEntity
{
    public ItemID itemId;
    public int count;
    public UpdateType type;
}
