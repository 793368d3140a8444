namespace TavrixFrameworkV3;

/// <summary>The direction a list lays its rows out in.</summary>
public enum UIListDirCfg
{
    Left2Right = 0,
    Right2Left = 1,
}
