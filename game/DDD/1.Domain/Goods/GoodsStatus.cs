namespace Game;

/// <summary>The sale state of a goods record; stored as its number (there is no 2).</summary>
public enum GoodsStatus
{
    None = 0,
    Selling = 1,
    Sold = 3,
}
