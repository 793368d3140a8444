namespace Game;

/// <summary>One entry of the action list: its name, link and picture.</summary>
public class UIVo_Action
{
    public string ActionName = "";
    public string Url = "";
    public string imgUrl = "";
}
