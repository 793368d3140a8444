/*
 * Carries a rewarded-video request from the bus to the ad SDK and turns the SDK's events back into
 * bus messages. OnADScene_Reward calls Start_R_Show, which shows a ready video, goes straight to
 * the reward for owners who skip ads, or starts the retry dialog. Reward and close travel
 * separately: IE_OnReward leads to ADScene_RewardSuccess, on which the base class pays the action
 * kept from the latest request, while closing sends ADScene_Cancel.
 */
using System.Collections;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public partial class VP_Store_Mediation
{
    public const float RetryDelaySeconds = 0.5f;
    /// <summary>
    /// Guards the subscriptions: Start_R_Load runs again on each retry, and adding the handlers
    /// twice would deliver each SDK event twice.
    /// </summary>
    private bool _handlersAdded;

    /// <summary>Initialises the ad SDK once, when a save is loaded and its owner watches ads.</summary>
    public override void InitIAA()
    {
        if (_isinitIAA) return;
        LogUtils.Log(TAG, "VP_Android.InitIAA");
        var pd = PlayerData.curr;
        if (pd == null) return;
        if (pd.Try2SkipAd())
        {
            LogUtils.Log(TAG, "Try2SkipAd is true");
            return;
        }
        var channel = ConfigConst.ChannelName;
        AdSdk.SetChannel(channel);
        AdSdk.SetSubChannel(channel);
        AdSdk.SetDebugLog(false);
        AdSdk.Init(app_id, app_key);
        Start_R_Load();
        // Set only after the whole set-up, so a call that returned early, with no save or an
        // ad-skipping owner, leaves a later call free to initialise.
        _isinitIAA = true;
    }

    /// <summary>
    /// With no save loaded, the answer is true in development mode and false on a device.
    /// </summary>
    private static bool SkipAd() => PlayerData.curr?.Try2SkipAd() ?? Utils.isEditor();

    public void Start_R_Load()
    {
        if (!SkipAd()) addAutoLoadAdPlacementID(mPlacementId_rewardvideo_all);
    }

    public void addAutoLoadAdPlacementID(string mPlacementId_rewardvideo_all)
    {
        if (!_handlersAdded)
        {
            var sdk = AdSdk;
            sdk.AdLoaded += onAdLoad;
            sdk.AdLoadFailed += onAdLoadFail;
            sdk.VideoStarted += onAdVideoStartEvent;
            sdk.VideoEnded += onAdVideoEndEvent;
            sdk.VideoPlayFailed += onAdVideoPlayFail;
            sdk.AdClicked += onAdClick;
            sdk.Rewarded += onReward;
            sdk.VideoClosed += onAdVideoClosedEvent;
            _handlersAdded = true;
        }
        AdSdk.AddAutoLoadPlacement(mPlacementId_rewardvideo_all);
    }

    /// <summary>Shows a ready video (true); rewards at once for owners who skip ads, or offers a retry (false).</summary>
    public bool Start_R_Show()
    {
        LogUtils.Log(TAG, "Start_R_Show....");
        if (SkipAd())
        {
            LogUtils.Log(TAG, "Try2SkipAd is true");
            // Joins the path of a real SDK reward, so the payment still comes a frame later
            // through IE_OnReward.
            onReward(mPlacementId_rewardvideo_all);
            return false;
        }
        if (AdSdk.IsReady(mPlacementId_rewardvideo_all))
        {
            LogUtils.Log(TAG, "Start_R_Show....isReady&Show....");
            AdSdk.Show(mPlacementId_rewardvideo_all);
            return true;
        }
        LogUtils.Log(TAG, "Start_R_Show....isNotReady&Load....");
        StartRoutine(ReTryDig(0));
        return false;
    }

    /// <summary>After <paramref name="t"/> real seconds (0: the next frame) loads again and asks whether to retry.</summary>
    public IEnumerator ReTryDig(float t)
    {
        if (t > 0) yield return new WaitRealSeconds(t);
        else yield return null;
        Start_R_Load();
        DigUtils.Dig_TwoBtn("暂无广告", "暂时未能加载到广告，要重试一下吗？", "重试", "算了", OnRetry, null);
    }

    private void OnRetry()
    {
        if (AdSdk.IsReady(mPlacementId_rewardvideo_all))
        {
            LogUtils.Log(TAG, "Start_R_Show....isReady&Show....");
            AdSdk.Show(mPlacementId_rewardvideo_all);
            return;
        }
        // Repeats the load and the dialog after 0.5 s, until a video is ready or the player
        // declines. The dialog can outlive this object, hence the check before starting a routine
        // on it.
        if (!IsDestroyed && SceneObject.ActiveInHierarchy) StartRoutine(ReTryDig(RetryDelaySeconds));
    }

    /// <summary>One frame after the SDK's reward: the verify report, then the success when a reward action is held.</summary>
    public IEnumerator IE_OnReward()
    {
        yield return null;
        Broadcast(Evts.Show_R_AD_OnRewardVerify);
        // PayReward clears the kept action, so a second reward event for a request already paid
        // ends in the log line, as does a request made without a reward action.
        if (LastAction_OnReward != null) Broadcast(Evts.ADScene_RewardSuccess);
        else LogUtils.LogError(TAG, "LastActioinFunc4IAA is null");
    }

    public void onAdLoad(string placementId)
    {
        LogUtils.Log(TAG, "onAdLoad");
        Broadcast(Evts.Load_R_AD_OnRewardVideoAdLoad);
    }

    public void onAdLoadFail(string placementId, int errCode, string errMsg)
    {
        LogUtils.LogError(TAG, "onAdLoadFail e.errCode=" + errCode + ",e.errMsg=" + errMsg);
        Broadcast(Evts.R_AD_OnError);
    }

    public void onAdVideoStartEvent(string placementId)
    {
        LogUtils.Log(TAG, "onAdVideoStartEvent");
        Broadcast(Evts.Show_R_AD_OnAdShow);
    }

    public void onAdVideoEndEvent(string placementId)
    {
        LogUtils.Log(TAG, "onAdVideoEndEvent");
        Broadcast(Evts.Show_R_AD_OnVideoComplete);
    }

    public void onAdVideoPlayFail(string placementId)
    {
        LogUtils.Log(TAG, "onAdVideoPlayFail");
        // Load failures send the same message, so listeners cannot tell the two apart by its name.
        Broadcast(Evts.R_AD_OnError);
    }

    public void onAdClick(string placementId)
    {
        LogUtils.Log(TAG, "onAdClick");
        Broadcast(Evts.Show_R_AD_OnAdVideoBarClick);
    }

    public void onReward(string placementId)
    {
        LogUtils.Log(TAG, "onRewardEvent.....");
        StartRoutine(IE_OnReward());
    }

    public void onAdVideoClosedEvent(string placementId)
    {
        // Sent whether or not a reward came. When both events arrive in one frame, this goes out
        // before ADScene_RewardSuccess, which waits a frame.
        Broadcast(Evts.ADScene_Cancel);
        Broadcast(Evts.Show_R_AD_OnAdClose);
    }
}
