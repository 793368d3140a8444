namespace Game;

/// <summary>A row of the table BC: one scrolling comment line of a level.</summary>
public class BCommitCfgVo
{
    public int lv;
    public int id;
    public string bc = "";
}
