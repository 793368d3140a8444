namespace Game;

/// <summary>What the pirate shop of a world holds.</summary>
public enum HasGoodsStatus
{
    /// <summary>No goods records at all.</summary>
    NoGood4Sell = 0,
    HasGood4Sell = 1,
    /// <summary>Records exist, none of them on sale.</summary>
    AllSell = 2,
}
