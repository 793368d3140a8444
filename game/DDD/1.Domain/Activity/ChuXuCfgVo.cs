namespace Game;

/// <summary>The piggy bank's numbers (built in code, no table).</summary>
public class ChuXuCfgVo
{
    public int BaseMaxG = 1000;
    public int GK_PerLv = 2;
    public int MaxLv = 10;
}
