/*
 * Flattens one player report into a map of texts, on top of the sender's common metadata, and
 * hands it to the base sender as a single record.
 */
using System.Globalization;

namespace TavrixFrameworkV3;

/// <summary>The sender of save snapshots (log store "useracts").</summary>
public class SlsSnapshotHelper : ISlsHelper
{
    public SlsSnapshotHelper(string deviceID, string sessionID, string verCode, string verCodeStr, string channelName, string packageName)
        : base(deviceID, sessionID, verCode, verCodeStr, channelName, packageName) { }

    public void PlayerSnapshot(PlayerDataReportVo s)
    {
        var c = CultureInfo.InvariantCulture;
        var m = GetNewMetaData();
        m["playerId"] = s.playerId ?? "";
        m["adFree"] = s.adFree ? "True" : "False";
        m["firstRunDate"] = s.firstRunDate.ToString(c);
        m["playTimeLen"] = s.playTimeLen.ToString(c);
        m["currLevel"] = s.currLevel.ToString(c);
        // Each counter and bag entry becomes a field of its own: bag key 7 with count 3 gives
        // bag_7 = "3", and an empty collection adds nothing.
        foreach (var kv in s.evtCounter) m["evtCounter_" + kv.Key] = kv.Value.ToString(c);
        foreach (var kv in s.bag) m["bag_" + kv.Key.ToString(c)] = kv.Value.ToString(c);
        SendByMap(m);
    }
}
