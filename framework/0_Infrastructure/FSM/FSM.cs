using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>
/// Table-driven state machine: rows map (state, event) to a target state; each state is a bound
/// <see cref="IFsmStatus{S, E}"/> object. Built in its initial state without entering it.
/// </summary>
public abstract class FSM<S, E> where S : struct, Enum where E : struct, Enum
{
    public S currStatus;
    public IFsmStatus<S, E>? currStatusObj;
    public readonly Dictionary<S, Dictionary<E, S>> statusMap = new();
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
    }

    public void Bind(IFsmStatus<S, E> status) => statusObjMap[status.statsId] = status;

    /// <summary>
    /// Performs the transition for the event. True when a transition was made; false when the current state
    /// has no row for the event, or when the transition failed (the error is logged and sent to OnErr).
    /// </summary>
    public bool SendEvt(FsmMsg<E> msg)
    {
        try
        {
            var from = currStatus;
            if (!statusMap.TryGetValue(from, out var rows))
                throw new Exception("找不到当前状态的转换路径-当前状态未定义任何转换关系: " + from);
            if (!rows.TryGetValue(msg.evt, out var target)) return false;

            // Checked before leaving, so a missing object never leaves the state number and object apart.
            if (!statusObjMap.TryGetValue(target, out var next))
                throw new Exception("找不到状态的对应实现类，状态: " + target + ", 事件: " + msg.evt);

            var p = msg.evtParams;
            if (statusObjMap.TryGetValue(from, out var current)) current.OnQuit(target, msg.evt, p, this);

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

    /// <summary>Runs the current state's per-frame step with the real seconds since start-up.</summary>
    public void OnUpdate()
    {
        currStatusObj?.OnIng((float)Time.Clock.RealtimeSinceStartup);
    }

    public S GetCurrStatus() => currStatus;

    public IFsmStatus<S, E>? GetCurrStatusObj() => currStatusObj;

    /// <summary>The parameters of the object bound to the current state; none when no object is bound to it.</summary>
    public EvtParam? GetCurrStatusEvtParams() =>
        statusObjMap.TryGetValue(currStatus, out var status) ? status.evtParams : null;
}
