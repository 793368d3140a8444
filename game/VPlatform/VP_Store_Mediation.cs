using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The platform adapter of a real device: signs in through the game platform's SDK (whose compliance check
/// must pass) or with the device id, and plays rewarded videos through the ad-mediation SDK, turning its
/// events into bus messages on "GlobalTopic". Without SDKs of its own it uses the desktop stand-ins.
/// </summary>
public partial class VP_Store_Mediation : IVPBase
{
    public new const string TAG = "VP_Store_Mediation";

    public string app_id;
    /// <summary>Secret: never logged or shown.</summary>
    public string app_key;
    public string mPlacementId_rewardvideo_all;
    public bool _isinitIAA;

    /// <summary>The game platform's SDK; the desktop stand-in unless set before the first login.</summary>
    public IPlatformSdk? platformSdk;

    /// <summary>The ad-mediation SDK; the desktop stand-in unless set before the first video.</summary>
    public IAdMediationSdk? adSdk;

    public VP_Store_Mediation()
    {
        var cfg = ConfigConst.mediationCfg;
        app_id = cfg.MediationAppID;
        app_key = cfg.MediationAppKey;
        mPlacementId_rewardvideo_all = cfg.Mediation_RAD_ID;
    }

    protected IPlatformSdk PlatformSdk => platformSdk ??= new DesktopPlatformSdk();

    protected IAdMediationSdk AdSdk => adSdk ??= new DesktopAdMediationSdk();

    public override bool Enable() => true;

    public override SceneObject? GetObj() => SceneObject;

    public override bool IsMyEvt(Evts evt) => true;

    public override void AfterLoginOK(string? uid) { }

    public override void ADScene_RewardSuccess() { }

    public override void OnADScene_GameBreak(bool v) { }

    public override void OnADScene_Reward(Evts name, string? noStr, Action? action) => Start_R_Show();

    private static void Broadcast(Evts evt)
    {
        var bus = EventBus.instance;
        bus?.broadcast(bus.GetNewMsg(evt), EventBus.GlobalTopic);
    }
}
