using Engine.Timing;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The efficiency buff: on for <see cref="GameCfgVo.Buff_eff_TLen"/> seconds after each start, while the
/// world doubles the hearts earned. Kept in the save's key store under "EfficiencyDomain".
/// </summary>
public class EfficiencyDomain : IDomain
{
    public const string DB_KEY = "EfficiencyDomain";

    public EfficiencyVo? data;

    private static long Now => Time.Clock.UnixSeconds;

    public override void LoadCfg() { }

    /// <summary>Reads the record (a fresh one when missing; a stored null is replaced and saved). Nothing before a save is loaded.</summary>
    public override void LoadDB()
    {
        var save = PlayerData.curr;
        if (save == null) return;
        if (!save.db.ContainsKey(DB_KEY))
        {
            data = new EfficiencyVo();
            return;
        }
        data = save.TryGet<EfficiencyVo?>(DB_KEY, null);
        if (data != null) return;
        data = new EfficiencyVo();
        Save();
    }

    public override void Save()
    {
        if (data != null) PlayerData.curr?.Set(DB_KEY, data);
    }

    public EfficiencyVo? TryGetInfo()
    {
        if (data == null) LoadDB();
        return data;
    }

    /// <summary>Starts the buff from now (a running buff starts again).</summary>
    public void Start()
    {
        var vo = TryGetInfo();
        if (vo == null) return;
        vo.startTimeUTC = Now;
        Save();
    }

    public bool isOn => data != null && data.startTimeUTC != 0 && Now - data.startTimeUTC < GameCfgVo.Buff_eff_TLen;
}
