namespace TavrixFrameworkV3;

/// <summary>One table of a configuration record: its field (and resource) name and its format.</summary>
public class CfgFileInfo
{
    public string name;
    public CfgFileType type;

    public CfgFileInfo(string name, CfgFileType type)
    {
        this.name = name;
        this.type = type;
    }
}
