namespace Game;

/// <summary>A revealed story of a chain.</summary>
public class QTipesItemListVo
{
    public string storyId = "";
    public string title = "";
    public string content = "";
    public int sort;
    public string? heroResPath;
    public bool isLootGeted;
    public bool hasTodayGold;
}
