using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>Lets an action run only when a cooldown of game time (scaled seconds) has passed since its last run.</summary>
public class RateLimiter
{
    public float cooldownTime;
    public float lastExecutionTime = float.NegativeInfinity;

    public RateLimiter(float cooldownSeconds) { cooldownTime = cooldownSeconds; }

    public bool TryExecute(Action? action)
    {
        float now = (float)Time.Clock.Time;
        if (!(cooldownTime <= now - lastExecutionTime)) return false;
        lastExecutionTime = now;
        action?.Invoke();
        return true;
    }
}
