namespace TavrixFrameworkV3;

/// <summary>The format of a configuration table's text.</summary>
public enum CfgFileType
{
    json = 0,
    csv = 1,
}
