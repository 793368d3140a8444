using Engine.Injection;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The facade of the activities: piggy bank, offline reward, efficiency buff and ad counter.</summary>
public class ActiviyService
{
    [Inject] public AdCounterDomain adCounter = null!;
    [Inject] public EfficiencyDomain efficiencyDomain = null!;
    [Inject] public OfflineRewardDomain offlineRewardDomain = null!;
    [Inject] public ChuXuDomain chuXuDomain = null!;

    /// <summary>Set once the login state hands over to the game; offline time is booked only afterwards.</summary>
    public bool isInited;

    public ChuXuTO ChuXu_GetInfo()
    {
        var vo = chuXuDomain.GetInfo();
        return new ChuXuTO { maxG = vo.maxG, currG = vo.currG, lv = vo.lv, GperLv = chuXuDomain.GetCfg().GK_PerLv };
    }

    public void ChuXu_Clear() => chuXuDomain.Clear();

    public void ChuXu_UpdateLv() => chuXuDomain.UpgradeLevel();

    /// <summary>Null before the record is loaded.</summary>
    public OfflineRewardTo? OfflineReward_GetInfo()
    {
        var vo = offlineRewardDomain.data;
        if (vo == null) return null;
        return new OfflineRewardTo
        {
            startItemUTC = vo.startTimeUTC,
            accumulatedOfflineTime = vo.accumulatedOfflineTime,
            GperMinute = vo.GperMinute,
            totleMinute = (int)(vo.accumulatedOfflineTime / 60),
            rewardCountG = offlineRewardDomain.GetAvailableReward(),
        };
    }

    /// <summary>Restarts the accumulation; the caller grants the gold first.</summary>
    public void ClaimReward() => offlineRewardDomain.ClaimReward();

    public void CalculateOfflineRewardOnLogin()
    {
        long added = offlineRewardDomain.CalculateOfflineRewardAndOnline();
        LogStream.Info("CalculateOfflineReward.....offlineTime=" + added);
    }

    public void SetOffLine() => offlineRewardDomain.SetOffLine();

    public void SetOnline() => offlineRewardDomain.SetOnLine();

    /// <summary>The buff (loaded when none is held); null while there is still none.</summary>
    public XiaoLvTO? XiaoLv_TryGetInfo()
    {
        var vo = efficiencyDomain.TryGetInfo();
        if (vo == null) return null;
        return new XiaoLvTO { startTimeUTC = vo.startTimeUTC, TimeLength = GameCfgVo.Buff_eff_TLen };
    }

    public void XiaoLv_Start() => efficiencyDomain.Start();

    public bool XiaoLv_Enable() => efficiencyDomain.isOn;

    public ShiGuangTO ShiGuang_GetInfo()
    {
        var vo = adCounter.Try2GetInfo();
        return new ShiGuangTO { currAdCount = vo.currAdCount, MaxAdCount = vo.maxAdCount, rewardG = GameCfgVo.AdCounter_RewardG };
    }

    /// <summary>Called every frame by the top-level flow; the activities need nothing per frame.</summary>
    public void OnUpdate() { }
}
