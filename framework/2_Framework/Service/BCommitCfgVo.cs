namespace TavrixFrameworkV3;

/// <summary>One comment line of a level.</summary>
public class BCommitCfgVo
{
    public int lv;
    public int id;
    public string? bc;
}
