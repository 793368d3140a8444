namespace TavrixFrameworkV3;

/// <summary>What the install knows about itself.</summary>
public class AppInfoVo
{
    public string verCode = "";
    public string verCodeStr = "";
    public string channelName = "";
    public string packageName = "";
}
