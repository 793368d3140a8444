namespace Game;

/// <summary>One module kind as a shop row shows it.</summary>
public class UIVo_Model
{
    public string id = "";
    public string name = "";
    public string desc = "";
    public string iconResPath = "";
    public int sort;
    /// <summary>Mana one placed module occupies.</summary>
    public int price;
    /// <summary>Modules of this kind still available to place.</summary>
    public int hasCount;
    public bool isShow;
    /// <summary>The running world owns at least one module of the kind.</summary>
    public bool isUnlock;
    public int itemLevel;
}
