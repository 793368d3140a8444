namespace Game;

/// <summary>A row of the table moreGame: another app shown on the more-games screen.</summary>
public class MoreGameDataVo
{
    public string id = "";
    public string appId = "";
    public string appName = "";
    public string appDesc = "";
    public string iconResPath = "";
    public string appUrl = "";
}
