/*
 * Keeps a table of activities by name and writes it to the player save after each start, finish or
 * reset. Nothing counts down: queries compare the stored start and duration with the clock's Unix
 * seconds, so an activity's time also passes while the app is closed. Loading and saving both
 * throw while PlayerData.curr is null, so the player save must be loaded before the first use of
 * Instance.
 */
using Engine.Logging;
using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>
/// Named activities that run for a number of seconds from their start, with a finished mark, kept in the
/// player save under "TimeLimitedActivities".
/// </summary>
public class TimeLimitedActivityService
{
    public const string SAVE_KEY = "TimeLimitedActivities";
    private const string EmptyName = "活动名称不能为空";

    public class ActivityInfo
    {
        /// <summary>Unix seconds.</summary>
        public long StartTimeUtc;
        public int DurationInSeconds;
        public bool isFinish;
    }

    public static TimeLimitedActivityService? instance;

    public OrderedDictionary<string, ActivityInfo> activities = new();

    static TimeLimitedActivityService() => Engine.Statics.Register(() => instance = null);

    /// <summary>The shared service, read from the save on first use.</summary>
    public static TimeLimitedActivityService Instance => instance ??= LoadData();

    /// <summary>
    /// Builds a separate service from the save without publishing it; the Instance getter is what
    /// stores the result.
    /// </summary>
    public static TimeLimitedActivityService LoadData()
    {
        var data = LoadedSave();
        return new TimeLimitedActivityService
        {
            activities = data.TryGet(SAVE_KEY, new OrderedDictionary<string, ActivityInfo>()) ?? new(),
        };
    }

    private static long Now() => Time.Clock.UnixSeconds;

    private static PlayerData LoadedSave() =>
        PlayerData.curr ?? throw new Exception("PlayerData.curr is null, please initialize PlayerData first.");

    public void StartActivity(string? name, int durationSeconds)
    {
        if (string.IsNullOrEmpty(name))
        {
            LogStream.Error(EmptyName);
            return;
        }
        if (durationSeconds <= 0)
        {
            LogStream.Error("活动持续时间必须大于0");
            return;
        }
        // Starting a known name again replaces its record: the window restarts from now and an
        // earlier finished mark is gone.
        activities[name] = new ActivityInfo { StartTimeUtc = Now(), DurationInSeconds = durationSeconds, isFinish = false };
        SaveActivities();
    }

    /// <summary>Whether <paramref name="time"/> (Unix seconds; 0 = now) lies in the activity's window.</summary>
    public bool IsInActivityTime(string? name, long time = 0)
    {
        if (!TryGetOpen(name, out var a)) return false;
        if (time == 0) time = Now();
        // The end is exclusive: start 1000 with duration 60 covers 1000 to 1059, and 1060 is
        // outside.
        return a.StartTimeUtc <= time && time < a.StartTimeUtc + a.DurationInSeconds;
    }

    /// <summary>Whole seconds left, 0 once over, finished or unknown.</summary>
    public long GetRemainingTime(string? name)
    {
        if (!TryGetOpen(name, out var a)) return 0;
        // With start 1000 and duration 60, 15 seconds are left at 1045; from 1060 on the result is
        // 0.
        var left = a.StartTimeUtc + a.DurationInSeconds - Now();
        return left > 0 ? left : 0;
    }

    public bool HasActivity(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            LogStream.Error(EmptyName);
            return false;
        }
        return activities.ContainsKey(name);
    }

    public bool FinishActivity(string? name) => SetFinish(name, true, "' 不存在，无法标记为完成");

    /// <summary>
    /// Reads only the mark: an activity whose time ran out without FinishActivity still counts as
    /// not finished, and so does an unknown name.
    /// </summary>
    public bool IsActivityFinished(string? name) =>
        !string.IsNullOrEmpty(name) && activities.TryGetValue(name, out var a) && a.isFinish;

    public bool ResetActivityFinishState(string? name) => SetFinish(name, false, "' 不存在，无法重置完成状态");

    public void SaveActivities()
    {
        var data = LoadedSave();
        data.Set(SAVE_KEY, activities);
        data.Save();
    }

    private bool SetFinish(string? name, bool finished, string unknownTail)
    {
        if (string.IsNullOrEmpty(name))
        {
            LogStream.Error(EmptyName);
            return false;
        }
        if (!activities.TryGetValue(name, out var a))
        {
            LogStream.Warning("活动 '" + name + unknownTail);
            return false;
        }
        // Start and duration stay as they were, so clearing the mark reopens the activity only for
        // what is left of its first window.
        a.isFinish = finished;
        SaveActivities();
        return true;
    }

    /// <summary>
    /// False for an empty, unknown or finished name, without a log line. The info is then null
    /// despite its type, so callers must check the result before using it.
    /// </summary>
    private bool TryGetOpen(string? name, out ActivityInfo info)
    {
        info = null!;
        if (string.IsNullOrEmpty(name) || !activities.TryGetValue(name, out var a) || a.isFinish) return false;
        info = a;
        return true;
    }
}
