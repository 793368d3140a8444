namespace Game;

/// <summary>A field module as the shops and the editor list it.</summary>
public class UIVo_Model
{
    public string id = "";
    public string name = "";
    public string desc = "";
    public string iconResPath = "";
    public int sort;
    public bool isShow;
    public int itemLevel;
    public int price;
    public bool isUnlock;
    public int hasCount;
}
