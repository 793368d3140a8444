namespace TavrixFrameworkV3;

/// <summary>An interval timer run by its state while that state is current (real time, paused at time scale 0).</summary>
public abstract class FsmStatusTimer
{
    public string id;
    public string name;
    public float interval;
    /// <summary>0 means never run or started.</summary>
    public float LastRunTime;
    /// <summary>When true the first run comes one interval after the timer is first seen.</summary>
    public bool cdAtStart;

    protected FsmStatusTimer(string id, string name, float interval) : this(id, name, interval, false) { }

    protected FsmStatusTimer(string id, string name, float interval, bool cdAtStart)
    {
        this.id = id;
        this.name = name;
        this.interval = interval;
        this.cdAtStart = cdAtStart;
    }

    public abstract void Run();

    /// <summary>Called every frame the timer is looked at, with the seconds left until its next run.</summary>
    public virtual void OnUpdate(float timeLeft) { }
}
