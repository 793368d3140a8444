namespace Game;

/// <summary>A row of the table trueinfo: one story chain.</summary>
public class TrueIdxCfgVo
{
    public string id = "";
    public string trueName = "";
    public int sort;
}
