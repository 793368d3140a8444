namespace TavrixFrameworkV3;

/// <summary>Lets an action run only while fewer than a number of runs lie within a sliding time window.</summary>
public class FrequencyLimiter
{
    public float timeWindow;
    public int maxExecutions;
    public readonly Queue<float> executionTimes = new();
    public ITimeProvider timeProvider;

    public FrequencyLimiter(float timeWindowInSeconds, int maxExecutionsInWindow, ITimeProvider? timeProvider = null)
    {
        timeWindow = timeWindowInSeconds;
        maxExecutions = maxExecutionsInWindow;
        this.timeProvider = timeProvider ?? new RealtimeProvider();
    }

    /// <summary>Runs the action and returns true when the window has room; otherwise returns false.</summary>
    public bool TryExecute(Action? action)
    {
        float now = timeProvider.GetCurrentTime();
        DropExpired(now);
        if (executionTimes.Count >= maxExecutions) return false;
        executionTimes.Enqueue(now);
        action?.Invoke();
        return true;
    }

    public bool CanExecute()
    {
        DropExpired(timeProvider.GetCurrentTime());
        return executionTimes.Count < maxExecutions;
    }

    public int GetRemainingExecutions()
    {
        DropExpired(timeProvider.GetCurrentTime());
        return maxExecutions - executionTimes.Count;
    }

    /// <summary>Seconds until a run is possible again (0 when it is possible now).</summary>
    public float GetWaitTime()
    {
        float now = timeProvider.GetCurrentTime();
        DropExpired(now);
        if (executionTimes.Count < maxExecutions) return 0f;
        return Math.Max(0f, timeWindow - (now - executionTimes.Peek()));
    }

    public void Reset() => executionTimes.Clear();

    private void DropExpired(float now)
    {
        while (executionTimes.Count > 0 && timeWindow <= now - executionTimes.Peek()) executionTimes.Dequeue();
    }
}
