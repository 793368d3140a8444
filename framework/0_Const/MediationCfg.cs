namespace TavrixFrameworkV3;

/// <summary>Settings of the advertising mediation SDK; every id is empty until the build's settings fill it.</summary>
public class MediationCfg
{
    public string MediationAppID = "";
    /// <summary>Secret: comes from the build's settings, never logged.</summary>
    public string MediationAppKey = "";
    public string Mediation_RAD_ID = "";
    public string Mediation_Banner_ID = "";
    public string Mediation_Interstitial_ID = "";
    public string Mediation_Native_ID = "";
    public string Mediation_Splash_ID = "";
}
