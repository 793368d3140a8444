/*
 * Takes one interval off the remaining seconds at each run, then raises the tick and, at zero, the
 * end. Restarting needs both the remaining time and the base timer's last run time set back, which
 * both restart methods do.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>A state timer that counts down once a second and reports each tick and the end.</summary>
public class CountdownTimer : FsmStatusTimer
{
    public float totalTime;
    public float remainingTime;

    public event Action<float>? OnTick;
    public event Action? OnComplete;

    public CountdownTimer(string id, string name, float totalTime, bool cdAtStart) : base(id, name, 1f, cdAtStart)
    {
        this.totalTime = totalTime;
        remainingTime = totalTime;
    }

    public override void Run()
    {
        // Stops at zero: 0.4 left minus the interval of 1 reports 0, not -0.6.
        remainingTime = Math.Max(0f, remainingTime - interval);
        OnTick?.Invoke(remainingTime);
        if (remainingTime <= 0f) OnComplete?.Invoke();
    }

    public void Reset()
    {
        remainingTime = totalTime;
        LastRunTime = 0f;
    }

    public void SetTotalTime(float t)
    {
        totalTime = t;
        remainingTime = t;
        LastRunTime = 0f;
    }

    public float GetRemainingTime() => remainingTime;
}
