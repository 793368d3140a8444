namespace TavrixFrameworkV3;

/// <summary>
/// Runs an action at most N times per key: over the whole life of the save (kept in the save object under
/// "OnceService") or within one run of the app.
/// </summary>
public class OnceService
{
    public const string TAG = "OnceService";
    public const string DBKey = "OnceService";

    /// <summary>The service of the logged-in player; null before <see cref="LoadData"/>.</summary>
    public static OnceService? Instance;

    /// <summary>The OnceService; throws naming it when none is set.</summary>
    public static OnceService Current => Engine.ManagerFront.Require(Instance, "OnceService.LoadData sets it after the save is loaded at login");

    /// <summary>Run counts kept in the save, in the order the keys were first added.</summary>
    public OrderedDictionary<string, int> onceDb = new();

    /// <summary>Run counts of this run of the app only.</summary>
    public OrderedDictionary<string, int> onceTmp = new();

    static OnceService() => Engine.Statics.Register(() => Instance = null);

    /// <summary>Creates the service, publishes it and reads the counts from the loaded save.</summary>
    public static OnceService LoadData()
    {
        var s = new OnceService();
        var data = PlayerData.curr;
        if (data != null) s.onceDb = data.TryGet(DBKey, new OrderedDictionary<string, int>()) ?? new();
        Instance = s;
        return s;
    }

    /// <summary>Runs the action when the key has run fewer than <paramref name="maxCount"/> times (a new key always runs once). Does not save.</summary>
    public void TryRun(string key, Action? act, int maxCount) => TryRun(onceDb, key, act, maxCount);

    /// <summary>The same rule, counted only for this run of the app.</summary>
    public void TryRunThisAppInstance(string key, Action? act, int maxCount) => TryRun(onceTmp, key, act, maxCount);

    /// <summary>Stores the counts in the save object and writes the whole save.</summary>
    public void Save()
    {
        var data = PlayerData.Loaded;
        data.Set(DBKey, onceDb);
        data.Save();
    }

    private static void TryRun(OrderedDictionary<string, int> counts, string key, Action? act, int maxCount)
    {
        if (counts.TryGetValue(key, out int n))
        {
            if (n >= maxCount) return;
            counts[key] = n + 1;
        }
        else counts.Add(key, 1);
        act?.Invoke();
    }
}
