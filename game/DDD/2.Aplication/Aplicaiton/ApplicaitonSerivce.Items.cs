using TavrixFrameworkV3;

namespace Game;

public partial class ApplicaitonSerivce
{
    public int GetItemCount(ItemID item) => resDomain.GetCount(item);

    /// <summary>
    /// Adds to the world's count (no limit, no floor). A granted gem that beats the equipped one of its
    /// family is equipped first.
    /// </summary>
    public void AddItem(ItemID t, int v)
    {
        var row = mEiqDomain.OfferGrant(t, v);
        if (row != null) LogEquipped(row);
        resDomain.Add(t, v);
        LogUtils.Log(TAG, string.Format("添加物品: {0} 数量: {1}, 当前总数: {2}", t, v, resDomain.GetCount(t)));
    }

    /// <summary>Equips a gem in its family's place; without force a gem that does not beat the equipped one is refused.</summary>
    public bool EiqItem(ItemID t, bool force)
    {
        if (!mEiqDomain.IsEiq(t)) return false;
        var row = mEiqDomain.Try2SetEiq(t, force);
        if (row == null) return false;
        LogEquipped(row);
        return true;
    }

    private static void LogEquipped(EiqCfgVo row) => LogUtils.Log(TAG, string.Format("装备成功: {0} (Lv.{1})", row.name, row.lv));

    public int GetSeaLevel() => resDomain.GetCount(ItemID.HaiYangZhiXin) + 1;

    public int MaxShipLv() => MyShipDomain.maxLv;

    public bool isEffHeartOn() => efficiencyDomain.isOn;

    /// <summary>Doubles a heart gain while the efficiency buff is on; losses and zero pass unchanged.</summary>
    public int TryGetEffHeartGetCount(int dCount) => isEffHeartOn() && dCount > 0 ? 2 * dCount : dCount;

    /// <summary>How often the ship moved on the board (the save's count of block swaps).</summary>
    public int GetStepCount()
    {
        var data = PlayerData.curr;
        if (data == null || !data.evtCounter.TryGetValue((int)Evts.Block_Swap, out var n)) return 0;
        return (int)n;
    }

    public long GetWinCount() =>
        PlayerData.Loaded.evtCounter.TryGetValue((int)Evts.LevelWin, out var n) ? n : 0;

    public void SetLevelWin(Suits suits, int lv) => mLevelDomain.AddLevelWin(suits, lv);

    public bool isWined(Suits type, int level) => mLevelDomain.GetLevelWinRecord(type, level)?.winCount > 0;

    public LootCraftResult TryCraft(bool[] pattern) => mLootDomain.TryCraft(pattern);

    public List<CloudWorkerTO> GetAllCloudWorkerVoList()
    {
        var had = mCloudWorkerDomain.GetWorkHad();
        var list = new List<CloudWorkerTO>();
        foreach (var row in mCloudWorkerDomain.GetAllCfg())
        {
            var to = new CloudWorkerTO(row);
            foreach (var w in had)
                if (w.id == row.id) { to.has = true; to.lv = w.lv; break; }
            list.Add(to);
        }
        return list;
    }

    public void Sell2Boss(int s) => mBossDomain.TakeScore(s);

    public BossVo GetBossInfo() => mBossDomain.TryGetCurrBossInfo();
}
