using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>
/// Table-driven state machine: rows map (state, event) to a target state; each state is a bound
/// <see cref="IFsmStatus{S, E}"/> object. Built in its initial state without entering it.
/// </summary>
public abstract class FSM<S, E> where S : struct, Enum where E : struct, Enum
{
    // Made before the maps, so that it lies next to the machine in memory: every change of state reads both.
    private readonly FsmTable<S, E> _table = new();

    public S currStatus;
    public IFsmStatus<S, E>? currStatusObj;
    /// <summary>The transition table; fill it through <see cref="SetPath"/>.</summary>
    public readonly Dictionary<S, Dictionary<E, S>> statusMap = new();
    /// <summary>The bound state objects; fill it through <see cref="Bind"/>.</summary>
    public readonly Dictionary<S, IFsmStatus<S, E>> statusObjMap = new();

    protected FSM(S initStatus) => currStatus = initStatus;

    /// <summary>Runs after every change of state, with the message that caused it; does nothing here.</summary>
    public virtual void OnStatusChange(S from, S to, FsmMsg<E> msg) { }

    /// <summary>Adds the row (from, evt) to to; a second row for the same pair throws.</summary>
    public void SetPath(S from, S to, E evt)
    {
        if (!statusMap.TryGetValue(from, out var rows))
        {
            rows = new Dictionary<E, S>();
            statusMap.Add(from, rows);
        }
        rows.Add(evt, to);
        _table.stale = true;
    }

    public void Bind(IFsmStatus<S, E> status)
    {
        statusObjMap[status.statsId] = status;
        _table.stale = true;
    }

    /// <summary>
    /// Performs the transition for the event. True when a transition was made; false when the current state
    /// has no row for the event, or when the transition failed (the error is logged and sent to OnErr).
    /// </summary>
    public bool SendEvt(FsmMsg<E> msg)
    {
        try
        {
            var from = currStatus;
            if (_table.stale) _table.Build(statusMap, statusObjMap);
            S target;
            IFsmStatus<S, E>? next, current;
            if (_table.usable)
            {
                var t = _table.Target(from, msg.evt);
                if (t == FsmTable<S, E>.NoRows) throw NoRows(from);
                if (t < 0) return false;
                target = FsmTable<S, E>.State(t);
                next = _table.objs[t];
                current = _table.Obj(from);
            }
            else
            {
                if (!statusMap.TryGetValue(from, out var rows)) throw NoRows(from);
                if (!rows.TryGetValue(msg.evt, out target)) return false;
                statusObjMap.TryGetValue(target, out next);
                statusObjMap.TryGetValue(from, out current);
            }

            // Checked before leaving, so a missing object never leaves the state number and object apart.
            if (next == null) throw new Exception("找不到状态的对应实现类，状态: " + target + ", 事件: " + msg.evt);

            var p = msg.evtParams;
            current?.OnQuit(target, msg.evt, p, this);

            currStatus = target;
            currStatusObj = next;
            next.evtParams = p;
            var followUp = next.OnEnter(from, msg.evt, p, this);
            OnStatusChange(from, currStatus, msg);
            return followUp == null || SendEvt(followUp);
        }
        catch (Exception e)
        {
            LogUtils.LogException(nameof(FSM<S, E>), e);
            currStatusObj?.OnErr(e);
            return false;
        }
    }

    private static Exception NoRows(S from) => new("找不到当前状态的转换路径-当前状态未定义任何转换关系: " + from);

    /// <summary>Runs the current state's per-frame step with the real seconds since start-up.</summary>
    public void OnUpdate()
    {
        var s = currStatusObj;
        if (s == null) return;
        // The base step only runs timers: a state without any has nothing to do (and no clock to read).
        if (s.baseIng && s.mFsmStatusTimers.Count == 0) return;
        s.OnIng((float)Time.Clock.RealtimeSinceStartup);
    }

    public S GetCurrStatus() => currStatus;

    public IFsmStatus<S, E>? GetCurrStatusObj() => currStatusObj;

    /// <summary>The parameters of the object bound to the current state; none when no object is bound to it.</summary>
    public EvtParam? GetCurrStatusEvtParams() =>
        statusObjMap.TryGetValue(currStatus, out var status) ? status.evtParams : null;
}
