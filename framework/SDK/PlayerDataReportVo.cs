namespace TavrixFrameworkV3;

/// <summary>A snapshot of the save for analytics; its text form is its JSON.</summary>
public class PlayerDataReportVo
{
    public string? playerId;
    public bool adFree;
    public long firstRunDate;
    public long playTimeLen;
    /// <summary>Counts by message member name; numbers without a name are left out.</summary>
    public OrderedDictionary<string, long> evtCounter = new();
    /// <summary>The save's own bag, not a copy.</summary>
    public Dictionary<int, long> bag = new();
    public int currLevel;

    public static PlayerDataReportVo From(PlayerData p)
    {
        var vo = new PlayerDataReportVo
        {
            playerId = p.userId,
            firstRunDate = p.firstRunDate,
            playTimeLen = (long)p.playTimeLen,
            bag = p.bag,
            currLevel = p.currLevel,
        };
        foreach (var kv in p.evtCounter)
        {
            var name = SlsDB.GetMsgNameStr(kv.Key);
            if (name != null) vo.evtCounter[name] = kv.Value;
        }
        return vo;
    }

    public override string ToString() => GameJson.Serialize(this);
}
