namespace Game;

/// <summary>One story page drawn for a bottle message, with its chain.</summary>
public class MsgInBottleTO
{
    public string trueId = "";
    public string storyId = "";
    public string trueTitle = "";
    public string storyTitle = "";
    public string content = "";
}
