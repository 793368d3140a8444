namespace Game;

/// <summary>A row of the table shipStory: one page of a bottle-message story chain.</summary>
public class StoryCfgVo
{
    /// <summary>The chain: the id of a trueinfo row.</summary>
    public string trueId = "";
    public string title = "";
    public string talk = "";
    public int sort;
    public string storyId = "";
}
