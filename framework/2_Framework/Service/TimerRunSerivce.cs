namespace TavrixFrameworkV3;

/// <summary>Runs actions again and again at fixed intervals; its owner advances it with the frame time.</summary>
public class TimerRunSerivce
{
    public class TimerTask
    {
        /// <summary>Seconds left to the next run.</summary>
        public float Time;
        public float initTime;
        public Action? Action;

        public void Reset() => Time = initTime;
    }

    public readonly List<TimerTask> tasks = new();

    public void AddTask(float intervalSeconds, Action action) =>
        tasks.Add(new TimerTask { Time = intervalSeconds, initTime = intervalSeconds, Action = action });

    /// <summary>Advances every task, last added first; a due task runs once and restarts its full interval.</summary>
    public void OnUpdate(float delta)
    {
        for (var i = tasks.Count - 1; i >= 0; i--)
        {
            if (i >= tasks.Count) continue;
            var t = tasks[i];
            t.Time -= delta;
            if (t.Time > 0f) continue;
            t.Action?.Invoke();
            t.Reset();
        }
    }

    public void StopAndClear() => tasks.Clear();
}
