using TavrixFrameworkV3;

namespace Game;

public abstract partial class IVPBase
{
    public const float RewardWindowSeconds = 30f;
    public const int RewardsPerWindow = 2;

    /// <summary>The one limit of every rewarded-video request, on real time; made by the first request.</summary>
    public static FrequencyLimiter? mFrequencyLimiter;

    /// <summary>
    /// Asks for one rewarded video. At most 2 requests pass in any 30 seconds of real time; a refused one
    /// shows the "稍等" tip and its actions never run. <paramref name="onReward"/> runs when the platform
    /// grants the reward, <paramref name="onCancel"/> when the video closes.
    /// </summary>
    public static void ADScene_Reward(Action? onReward, Action? onCancel, string desc)
    {
        LogUtils.Log(TAG, "call ADScene_Reward..");
        mFrequencyLimiter ??= new FrequencyLimiter(RewardWindowSeconds, RewardsPerWindow, new RealtimeProvider());
        if (EventBus.instance == null)
        {
            LogUtils.LogError(TAG, "EventBus.instance is null, cannot send ADScene_Reward message.");
            return;
        }
        if (!mFrequencyLimiter.TryExecute(() => TiggerRewardAD(onReward, onCancel, desc)))
            DigUtils.Dig_OneBtn("稍等", "请求过于频繁，几秒后再试试吧");
    }

    /// <summary>Broadcasts the request on "GlobalTopic": the reward action, the cancel action and the scene label.</summary>
    public static void TiggerRewardAD(Action? onReward, Action? onCancel, string desc)
    {
        var bus = EventBus.instance;
        if (bus == null) return;
        var m = bus.GetNewMsg(Evts.ADScene_Reward);
        m.action = onReward;
        m.action1 = onCancel;
        m.dataObj_0 = desc;
        bus.broadcast(m, EventBus.GlobalTopic);
    }
}
