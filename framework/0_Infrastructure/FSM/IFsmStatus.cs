using Engine.Scene;
using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>A state of an <see cref="FSM{S, E}"/>: told when it is entered and left, runs its timers per frame.</summary>
public abstract class IFsmStatus<S, E> where S : struct, Enum where E : struct, Enum
{
    public S statsId;
    public SceneObject? rootObj;
    public EvtParam? evtParams;
    public readonly List<FsmStatusTimer> mFsmStatusTimers = new();

    /// <summary>True for a state that keeps the base per-frame step: with no timers that step does nothing.</summary>
    internal readonly bool baseIng;

    protected IFsmStatus(S statsId, SceneObject? rootObj)
    {
        this.statsId = statsId;
        this.rootObj = rootObj;
        baseIng = KeepsBaseIng(GetType());
    }

    // Per state class, looked up once: the unit machines make five states for every unit of a pool.
    private static readonly Dictionary<Type, bool> BaseIngOf = new();

    private static bool KeepsBaseIng(Type t)
    {
        lock (BaseIngOf)
        {
            if (BaseIngOf.TryGetValue(t, out var keeps)) return keeps;
            var m = t.GetMethod(nameof(OnIng), new[] { typeof(float) })!;
            keeps = m.DeclaringType == typeof(IFsmStatus<S, E>);
            BaseIngOf.Add(t, keeps);
            return keeps;
        }
    }

    /// <summary>Runs when the state is entered; may return a follow-up event, sent at once.</summary>
    public abstract FsmMsg<E>? OnEnter(S from, E evt, EvtParam? evtParams, FSM<S, E> fsm);

    public abstract void OnQuit(S to, E evt, EvtParam? evtParams, FSM<S, E> fsm);

    /// <summary>Runs every frame while current, with the real seconds since start-up.</summary>
    public virtual void OnIng(float now)
    {
        // Index loop: a timer's Run may add or clear timers.
        for (var i = 0; i < mFsmStatusTimers.Count; i++)
        {
            if (Time.Clock.TimeScale == 0f) continue;
            var t = mFsmStatusTimers[i];
            if (t.LastRunTime != 0f)
            {
                var due = t.LastRunTime + t.interval;
                if (now >= due)
                {
                    t.Run();
                    t.LastRunTime = now;
                    t.OnUpdate(t.interval);
                }
                else
                {
                    t.OnUpdate(due - now);
                }
            }
            else if (t.cdAtStart)
            {
                t.LastRunTime = now;
            }
            else
            {
                t.Run();
                t.LastRunTime = now;
                t.OnUpdate(t.interval);
            }
        }
    }

    public abstract void OnErr(Exception e);

    public void AddTimer(FsmStatusTimer timer) => mFsmStatusTimers.Add(timer);

    public void ClearTimer() => mFsmStatusTimers.Clear();

    public EvtParam GetEvtParam() => evtParams ??= new EvtParam();
}
