using TavrixFrameworkV3;

namespace Game;

/// <summary>A row of the table shipStore: a ship kind for sale and its abilities in the fishing run.</summary>
public class ShipCapacityDataVo
{
    public string id = "";
    public string name = "";
    public Suits shipType;
    public string desc = "";
    public string iconPath = "";
    /// <summary>Price in gold.</summary>
    public float price;
    public bool use;
    /// <summary>1: atoms rebound off fish on trigger contacts.</summary>
    public int collisionType;
    public bool receiveDrag;
    public bool lineDrag;
    public bool atouDisappear;
    public bool hasHappyTime;
    /// <summary>The account item that marks the kind as owned.</summary>
    public ItemID item;
}
