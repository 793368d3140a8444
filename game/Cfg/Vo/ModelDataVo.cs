namespace Game;

/// <summary>A row of the table model: a module that can be placed on a fishing field.</summary>
public class ModelDataVo
{
    /// <summary>The module's key, also the name of its object pool.</summary>
    public string id = "";
    public string name = "";
    public string desc = "";
    /// <summary>The item that stands for owning one module.</summary>
    public int itemID;
    public string iconResPath = "";
    public int sort;
    /// <summary>Template path.</summary>
    public string perfab = "";
    /// <summary>Mana one placed module occupies.</summary>
    public int price;
    public bool isShow;
    /// <summary>Physics layer of a placed module; empty for none.</summary>
    public string layer = "";
    public int unlockPrice;
}
