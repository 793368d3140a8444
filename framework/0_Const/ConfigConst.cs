using Engine.Settings;

namespace TavrixFrameworkV3;

/// <summary>
/// Configuration constants of the game. Hosts, ids, links and keys are settings of each build, read from
/// the settings under the member's name (empty when not configured, which keeps that client quiet).
/// </summary>
public static class ConfigConst
{
    public const int TargetFrameRate = 60;

    private static MediationCfg? _mediationCfg;

    static ConfigConst() => Engine.Statics.Register(() => _mediationCfg = null);

    /// <summary>The maker's file host, such as "https://files.example.com".</summary>
    public static string FileHost => Get(nameof(FileHost));

    /// <summary>Address pattern of the remote tunables; {0} is the key.</summary>
    public static string gamecfgUrl => FileHost + "/Zelk/cfg/{0}.json";

    /// <summary>Address pattern of the public messages; {0} is the channel, {1} the language.</summary>
    public static string PublicMsgUrlTemplate => FileHost + "/f/publicMsg/{0}_{1}_msg.txt";

    // The addresses themselves are put together without a format string: the host is a setting, and a brace in
    // it would be read as a placeholder.

    /// <summary>The address of the remote tunables under <paramref name="key"/>.</summary>
    public static string GameCfgAddress(string key) => FileHost + "/Zelk/cfg/" + key + ".json";

    /// <summary>The address of the public message of a channel and a language member name.</summary>
    public static string PublicMsgAddress(string channel, string language) => FileHost + "/f/publicMsg/" + channel + "_" + language + "_msg.txt";

    /// <summary>
    /// Null when the file host is unset or a web address (http or https, a host, no query); otherwise the
    /// sentence naming the setting that is wrong.
    /// </summary>
    public static string? FileHostProblem()
    {
        string host = FileHost;
        if (host.Length == 0) return null;
        if (Uri.TryCreate(host, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            && uri.Host.Length > 0 && uri.Query.Length == 0 && uri.Fragment.Length == 0)
            return null;
        return $"The setting \"{nameof(FileHost)}\" is not a web address (\"https://\" or \"http://\", a host and no query): \"{host}\"; nothing is downloaded from it.";
    }

    public static string ChannelName => Get(nameof(ChannelName));
    public static string ClientId => Get(nameof(ClientId));
    public static string ClientToken => Secret(nameof(ClientToken));
    /// <summary>The gift-code API's host, such as "https://gift.example.com"; the submit path is appended to it.</summary>
    public static string GiftApiUrl => Get(nameof(GiftApiUrl));
    /// <summary>The fixed nonce of gift-code requests (5 letters and digits).</summary>
    public static string GiftNonce => Get(nameof(GiftNonce));
    /// <summary>The app store's web host, such as "https://apps.example.com".</summary>
    public static string AppStoreWebHost => Get(nameof(AppStoreWebHost));
    /// <summary>The app store's host for its review form (the store app's own scheme is added).</summary>
    public static string AppStoreHost => Get(nameof(AppStoreHost));
    /// <summary>The platform store app's deep-link scheme and host, such as "store://app.example.com".</summary>
    public static string StoreDeepLink => Get(nameof(StoreDeepLink));
    public const string GiftApiContentType = "application/json";
    public static string StoreGameId => Get(nameof(StoreGameId));
    public static string ReviewUrl => Get(nameof(ReviewUrl));
    public static string StorePageUrl => Get(nameof(StorePageUrl));
    public static string StrategyUrl => Get(nameof(StrategyUrl));
    public static string BugReportUrl => Get(nameof(BugReportUrl));
    public static string MoreGamesUrl => Get(nameof(MoreGamesUrl));
    public static string PrivacyPolicyUrl => Get(nameof(PrivacyPolicyUrl));
    public static string QQ => Get(nameof(QQ));
    public static string QQUrl => Get(nameof(QQUrl));
    public static string Email => Get(nameof(Email));

    public const string SLS_ProjectName = "zelk";
    public const string Evt_Logstore = "evt";
    public const string UserInfo_Logstore = "userinfo";
    public const string Snapshot_Logstore = "useracts";
    public static string ServiceAddr => Get(nameof(ServiceAddr));
    /// <summary>The user-agent text sent with every analytics record.</summary>
    public static string SlsUserAgent => Get(nameof(SlsUserAgent));

    /// <summary>The game's mediation settings: application id, key and rewarded-video placement from the settings.</summary>
    public static MediationCfg mediationCfg => _mediationCfg ??= new MediationCfg
    {
        MediationAppID = Get(nameof(MediationCfg.MediationAppID)),
        MediationAppKey = Secret(nameof(MediationCfg.MediationAppKey)),
        Mediation_RAD_ID = Get(nameof(MediationCfg.Mediation_RAD_ID)),
    };

    private static string Get(string key) => EngineSettings.Current.GetString(key);

    private static string Secret(string key)
    {
        var s = EngineSettings.Current;
        s.MarkSecret(key);
        return s.GetString(key);
    }
}
