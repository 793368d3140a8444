using Engine.Logging;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Named repeating cooldown timers kept in the device's preference store (not in the player's save): a
/// timer is ready one interval after its last trigger, the player claims it and it starts again.
/// </summary>
public partial class LoopCDService
{
    public const string SAVE_KEY = "LoopCDService_ServerData";

    public static LoopCDService? Instance;

    public OrderedDictionary<string, LoopServerData> serverDataDict;

    static LoopCDService() => Engine.Statics.Register(() => Instance = null);

    public LoopCDService()
    {
        serverDataDict = new OrderedDictionary<string, LoopServerData>();
        Instance = this;
    }

    /// <summary>Replaces the timers with the stored ones; damaged text is logged and forgets every timer.</summary>
    public void LoadData()
    {
        string text = Preferences.Store.GetString(SAVE_KEY, "{}");
        if (string.IsNullOrEmpty(text) || text == "{}")
        {
            serverDataDict = new OrderedDictionary<string, LoopServerData>();
            return;
        }
        try
        {
            serverDataDict = GameJson.Deserialize<OrderedDictionary<string, LoopServerData>>(text)
                ?? new OrderedDictionary<string, LoopServerData>();
        }
        catch (Exception e)
        {
            LogStream.Error("LoopCDService.LoadData 解析失败: " + e.Message);
            serverDataDict = new OrderedDictionary<string, LoopServerData>();
        }
    }

    /// <summary>Creates the timer when the name is new; a known name keeps its stored interval and limits.</summary>
    public LoopServerData CreateOrUpdateServer(string serverId, double intervalSeconds, int maxAccumulation = -1, bool startImmediately = true)
    {
        if (string.IsNullOrEmpty(serverId)) throw new ArgumentException("服务器ID不能为空");
        if (serverDataDict.TryGetValue(serverId, out var known)) return known;
        long interval = (long)(intervalSeconds * TimeSpan.TicksPerSecond);
        long now = TimeUtils.GetUTCNow();
        var data = new LoopServerData
        {
            serverId = serverId,
            intervalTicks = interval,
            lastTriggerTime = startImmediately ? now - interval : now,
            isEnabled = true,
            maxAccumulation = maxAccumulation,
            currentAccumulation = 0,
        };
        serverDataDict[serverId] = data;
        SaveData();
        return data;
    }

    public bool HasServer(string serverId) => serverDataDict.ContainsKey(serverId);

    public ServerStatus GetServerStatus(string serverId)
    {
        var data = Get(serverId);
        long now = TimeUtils.GetUTCNow();
        var status = new ServerStatus { serverId = serverId };
        if (!data.isEnabled)
        {
            status.remainingTicks = data.intervalTicks;
            status.nextTriggerTime = data.lastTriggerTime + data.intervalTicks;
        }
        else
        {
            int count = ReadyCount(data, now);
            data.currentAccumulation = count;
            status.canTrigger = count > 0;
            status.availableCount = count;
            if (status.canTrigger)
            {
                status.remainingTicks = 0;
                status.nextTriggerTime = now;
            }
            else
            {
                status.nextTriggerTime = data.lastTriggerTime + data.intervalTicks;
                status.remainingTicks = status.nextTriggerTime - now;
            }
        }
        status.nextTriggerDateTime = TimeUtils.GetDateTime(status.nextTriggerTime);
        status.remainingTime = new TimeSpan(status.remainingTicks);
        return status;
    }

    /// <summary>"OK" when the timer is ready, else the remaining time in its largest whole unit.</summary>
    public string GetFormattedRemainingTime(string serverId)
    {
        var status = GetServerStatus(serverId);
        return status.canTrigger ? "OK" : TimeUtils.GetTimeLenSimpleStr(status.remainingTicks);
    }

    /// <summary>Restarts the interval from now (the gift panels call it when the gift is claimed).</summary>
    public void ResetServer(string serverId)
    {
        if (!serverDataDict.TryGetValue(serverId, out var data)) return;
        data.lastTriggerTime = TimeUtils.GetUTCNow();
        data.currentAccumulation = 0;
        SaveData();
    }

    /// <summary>
    /// Takes one ready unit. The timer moves on by the interval it paid out (or restarts from now when that
    /// was the last unit), so the same unit can never be claimed twice.
    /// </summary>
    public bool TryTriggerServer(string serverId)
    {
        var status = GetServerStatus(serverId);
        if (!status.canTrigger) return false;
        var data = serverDataDict[serverId];
        long now = TimeUtils.GetUTCNow();
        int count = status.availableCount;
        if (data.maxAccumulation > 0 && Elapsed(data, now) > data.maxAccumulation)
            data.lastTriggerTime = now - data.intervalTicks * data.maxAccumulation; // units over the cap are lost
        if (count == 1) data.lastTriggerTime = now;
        else data.lastTriggerTime += data.intervalTicks;
        data.currentAccumulation = count - 1;
        SaveData();
        return true;
    }

    public void SetServerEnabled(string serverId, bool enabled)
    {
        if (!serverDataDict.TryGetValue(serverId, out var data)) return;
        data.isEnabled = enabled;
        SaveData();
    }

    public void RemoveServer(string serverId)
    {
        if (serverDataDict.Remove(serverId)) SaveData();
    }

    public List<string> GetAllServerIds() => new(serverDataDict.Keys);

    /// <summary>Saves the timers, then the player's save when one is loaded.</summary>
    public void ForceSave()
    {
        SaveData();
        PlayerData.curr?.Save();
    }

    private void SaveData()
    {
        string text = serverDataDict.Count == 0 ? "{}" : GameJson.Serialize(serverDataDict);
        Preferences.Store.SetString(SAVE_KEY, text);
        PlayerData.SaveStore();
    }

    private LoopServerData Get(string serverId) =>
        serverDataDict.TryGetValue(serverId, out var data) ? data : throw new KeyNotFoundException("not server id = " + serverId);

    private static int Elapsed(LoopServerData data, long now) =>
        data.intervalTicks == 0 ? 0 : (int)((now - data.lastTriggerTime) / data.intervalTicks);

    // Ready units from the time since the last trigger, capped by a positive maximum; never more than the
    // intervals that really passed, however often the status is read.
    private static int ReadyCount(LoopServerData data, long now)
    {
        int elapsed = Elapsed(data, now);
        return data.maxAccumulation > 0 ? Math.Min(elapsed, data.maxAccumulation) : elapsed;
    }
}
