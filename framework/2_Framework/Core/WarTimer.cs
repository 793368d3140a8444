using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// The game clock: scaled seconds since it was created, with actions deferred to a later clock time.
/// Stands still while the time scale is 0.
/// </summary>
public class WarTimer : Component
{
    public static WarTimer? instance;

    public class DeferredExecutionData
    {
        public float time;
        public Action? action;
    }

    public readonly List<DeferredExecutionData> mDeferredExecutionData = new();

    public float TimePassedInWar { get; set; }

    static WarTimer() => Engine.Statics.Register(() => instance = null);

    public WarTimer() => instance = this;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The running clock's time; units, effects and the unit container cannot run without one.</summary>
    internal static float Now() =>
        (instance ?? throw new InvalidOperationException("no WarTimer: units and effects run on the game clock")).TimePassedInWar;

    /// <summary>Runs the action once the clock has advanced by <paramref name="len"/> seconds.</summary>
    public void DeferredExecution(float len, Action action) =>
        mDeferredExecutionData.Add(new DeferredExecutionData { time = TimePassedInWar + len, action = action });

    /// <summary>Sets the clock back to 0; pending entries keep their due times.</summary>
    public void Reset() => TimePassedInWar = 0f;

    protected override void Update() => Step(Clock.DeltaTime);

    /// <summary>
    /// One frame: advance by the scaled frame time, then run every due entry in scheduling order. Entries
    /// added by a running action are seen later in the same scan.
    /// </summary>
    internal void Step(float scaledDelta)
    {
        TimePassedInWar += scaledDelta;
        var i = 0;
        while (i < mDeferredExecutionData.Count)
        {
            var entry = mDeferredExecutionData[i];
            if (entry.time > TimePassedInWar)
            {
                i++;
                continue;
            }
            try
            {
                entry.action!();
            }
            catch (Exception e)
            {
                LogUtils.LogError(nameof(WarTimer), e.ToString());
            }
            mDeferredExecutionData.RemoveAt(i);
        }
    }
}
