namespace TavrixFrameworkV3;

/// <summary>Marks a table field of a configuration record with the format of its text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CfgFileTypeAttrib : Attribute
{
    public CfgFileType type;

    public CfgFileTypeAttrib(CfgFileType type) { this.type = type; }
}
