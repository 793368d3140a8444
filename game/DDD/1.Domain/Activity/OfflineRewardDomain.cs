using System.Globalization;
using Engine.Logging;
using Engine.Timing;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The offline reward: the seconds between going offline (pause, quit, or the last stamp) and coming back
/// are added up, and gold is paid per whole offline minute up to a cap.
/// </summary>
public class OfflineRewardDomain : IDomain
{
    public new const string TAG = "OfflineRewardDomain";

    public OfflineRewardVo? data;
    public OfflineRewardDomainRepository? repository;

    private static long Now => Time.Clock.UnixSeconds;

    public override void LoadCfg() { }

    public override void LoadDB()
    {
        repository = new OfflineRewardDomainRepository();
        repository.LoadFromDB();
        data = repository.TryGetFirstEntity();
        if (data != null) return;
        long now = Now;
        data = repository.SaveOrUpdateEntity(new OfflineRewardVo
        {
            id = Guid.NewGuid().ToString(),
            startTimeUTC = now,
            accumulatedOfflineTime = 0,
            lastOnlineTimeUTC = now,
            GperMinute = GameCfgVo.OfflineReward_GperMinute,
        });
    }

    public OfflineRewardVo? GetInfo() => data;

    /// <summary>Adds the time since the last stamp to the accumulation, stamps now and returns the seconds added.</summary>
    public long CalculateOfflineRewardAndOnline()
    {
        if (data == null) return 0;
        long now = Now;
        long added = 0;
        if (data.lastOnlineTimeUTC > 0)
        {
            added = now - data.lastOnlineTimeUTC;
            if (added < 0)
            {
                LogStream.Warning(TAG + ": 检测到异常时间，离线时间重置为0");
                added = 0;
            }
            data.accumulatedOfflineTime += added;
            LogStream.Info(string.Format(CultureInfo.InvariantCulture, "{0}: 离线时长: {1}秒 ({2:F1}分钟)", TAG, added, added / 60f));
            LogStream.Info(string.Format(CultureInfo.InvariantCulture, "{0}: 累计离线时长: {1}秒 ({2:F1}分钟)", TAG,
                data.accumulatedOfflineTime, data.accumulatedOfflineTime / 60f));
        }
        data.lastOnlineTimeUTC = now;
        Store();
        return added;
    }

    public void SetOnLine()
    {
        CalculateOfflineRewardAndOnline();
        LogStream.Info(TAG + ": 游戏上线，离线奖励计算完成");
    }

    public void SetOffLine()
    {
        if (data == null) return;
        data.lastOnlineTimeUTC = Now;
        Store();
        LogStream.Info(string.Format(CultureInfo.InvariantCulture, "{0}: 游戏离线，记录时间: {1}", TAG, data.lastOnlineTimeUTC));
    }

    /// <summary>Gold per whole offline minute, at most the cap.</summary>
    public int GetAvailableReward()
    {
        if (data == null) return 0;
        long reward = (long)data.GperMinute * GetOfflineMinutes();
        return (int)Math.Min(reward, (long)GameCfgVo.MaxOfflineRewardCountG);
    }

    public int GetOfflineMinutes() => data == null ? 0 : (int)(data.accumulatedOfflineTime / 60f);

    /// <summary>Restarts the accumulation; the last-online stamp stays. The caller pays the gold first.</summary>
    public void ClaimReward()
    {
        if (data == null) return;
        data.startTimeUTC = Now;
        data.accumulatedOfflineTime = 0;
        Store();
        LogStream.Info(TAG + ": 离线奖励已领取，累计时间已重置");
    }

    public void ResetOfflineReward()
    {
        if (data == null) return;
        data.lastOnlineTimeUTC = data.startTimeUTC = Now;
        data.accumulatedOfflineTime = 0;
        Store();
        LogStream.Info(TAG + ": 离线奖励数据已重置");
    }

    private void Store() => repository?.SaveOrUpdateEntity(data!);
}
