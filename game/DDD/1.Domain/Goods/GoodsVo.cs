using TavrixFrameworkV3;

namespace Game;

/// <summary>One goods of a shop batch in a world, with its sale state.</summary>
public class GoodsVo : IDomainEntity
{
    /// <summary>The batch number, from 1 upward.</summary>
    public int CreateNo;
    /// <summary>The id of the goods row.</summary>
    public string GoodId = "";
    /// <summary>Position within the batch, from 0.</summary>
    public int sort;
    public GoodsStatus Statsus;
}
