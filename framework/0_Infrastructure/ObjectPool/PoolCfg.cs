namespace TavrixFrameworkV3;

/// <summary>One entry of the pool table: the pool key, the copies made in advance and the template path.</summary>
public class PoolCfg
{
    public string name = "";
    public int size;
    public string path = "";

    /// <summary>Where the editor keeps resources; removed from template paths wherever it appears.</summary>
    public const string ResFolderPrefix = "Assets/Resources/";
    /// <summary>The template file extension; removed from template paths wherever it appears.</summary>
    public const string TemplateExtension = ".prefab";

    /// <summary>The template path inside the resource folder, without extension.</summary>
    public static string StripPath(string path) =>
        path.Replace(ResFolderPrefix, "", StringComparison.Ordinal).Replace(TemplateExtension, "", StringComparison.Ordinal);
}
