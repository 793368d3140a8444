namespace TavrixFrameworkV3;

/// <summary>
/// Configuration constants of the game. Hosts, ids, links and keys are settings of each build: they start
/// empty here and the app's settings fill them at start-up (an empty host keeps its client quiet).
/// </summary>
public static class ConfigConst
{
    public const int TargetFrameRate = 60;

    /// <summary>The maker's file host, such as "https://files.example.com"; empty when not configured.</summary>
    public static string FileHost = "";

    /// <summary>Address pattern of the remote tunables; {0} is the key.</summary>
    public static string gamecfgUrl => FileHost + "/Zelk/cfg/{0}.json";

    /// <summary>Address pattern of the public messages; {0} is the channel, {1} the language.</summary>
    public static string PublicMsgUrlTemplate => FileHost + "/f/publicMsg/{0}_{1}_msg.txt";

    public static string ChannelName = "";
    public static string ClientId = "";
    /// <summary>Secret: comes from the environment through the settings, never logged.</summary>
    public static string ClientToken = "";
    public static string GiftApiUrl = "";
    public const string GiftApiContentType = "application/json";
    public static string StoreGameId = "";
    public static string ReviewUrl = "";
    public static string StorePageUrl = "";
    public static string StrategyUrl = "";
    public static string BugReportUrl = "";
    public static string MoreGamesUrl = "";
    public static string PrivacyPolicyUrl = "";
    public static string QQ = "";
    public static string QQUrl = "";
    public static string Email = "";

    public const string SLS_ProjectName = "zelk";
    public const string Evt_Logstore = "evt";
    public const string UserInfo_Logstore = "userinfo";
    public const string Snapshot_Logstore = "useracts";
    public static string ServiceAddr = "";

    public static MediationCfg mediationCfg = new();
}
