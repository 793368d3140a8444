using TavrixFrameworkV3;

namespace Game;

/// <summary>One equipped gem of a world; at most one per family.</summary>
public class EiqVo : IDomainEntity
{
    public ItemID itemId;
    public EiqType eiqType;
}
