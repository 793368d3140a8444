using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>Runs one fixed action only when a cooldown of real time has passed since its last run.</summary>
public class ColdDownService
{
    public float cd;
    public Action? action;
    /// <summary>Real seconds of the last run; 0 means never run.</summary>
    public float lastRunTime;

    public ColdDownService(float cd, Action? action)
    {
        this.cd = cd;
        this.action = action;
    }

    public void Try2Run()
    {
        float now = (float)Time.Clock.RealtimeSinceStartup;
        if (lastRunTime != 0 && !(now - lastRunTime > cd)) return;
        lastRunTime = now;
        action?.Invoke();
    }
}
