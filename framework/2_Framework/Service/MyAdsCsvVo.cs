namespace TavrixFrameworkV3;

/// <summary>One cross-promotion entry: another app with icon, text, link and an optional gift code.</summary>
public class MyAdsCsvVo
{
    public string? icon;
    public string? name;
    public string? desc;
    public string? url;
    public string? cdk;
    public bool show;
    public int sort;
}
