namespace Game;

/// <summary>The platform SDK's core options. The client token is a secret: <see cref="ToString"/> never shows it.</summary>
public sealed class PlatformCoreOptions
{
    public string ClientId = "";
    public string ClientToken = "";
    public string Region = "China";
    public string Channel = "iOS";
    public string PreferredLanguage = "ChineseSimplified";
    public string Properties = "{}";
    public bool AutoIapEventEnabled = true;
    public bool OverrideBuiltInParameters;
    public bool AdvertiserIdCollectionEnabled = true;
    public bool EnableLog;

    public override string ToString() => "PlatformCoreOptions(ClientId=" + ClientId + ", ClientToken=******)";
}

/// <summary>The compliance module's options: no switch-account button, no age ranges.</summary>
public sealed class PlatformComplianceOptions
{
    public bool ShowSwitchAccount;
    public bool UseAgeRange;
}
