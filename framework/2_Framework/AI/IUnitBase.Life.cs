using System.Numerics;

namespace TavrixFrameworkV3;

public abstract partial class IUnitBase
{
    /// <summary>
    /// Schedules the death at game-clock now + <paramref name="deadWait"/> (real seconds since start-up when no
    /// game clock runs); a later call replaces it.
    /// </summary>
    public virtual void Dead(float deadWait) => time2Dead = DeathClock() + deadWait;

    // Units outside a run (no game clock yet) still die on time, counted in real seconds.
    private float DeathClock() => WarTimer.instance?.TimePassedInWar ?? (float)Clock.RealtimeSinceStartup;

    /// <summary>One frame: the machine, the scheduled death once the clock is past it, then the parts.</summary>
    public virtual void OnUpdate()
    {
        if (fsm == null) return;
        fsm.OnUpdate();
        if (time2Dead > 0f && DeathClock() > time2Dead)
        {
            time2Dead = 0f;
            fsm.SendEvt(KillMsg);
        }
        var parts = onUpdateables;
        if (!ReferenceEquals(parts, _checkedParts) || parts.Count != _checkedCount) CheckParts(parts);
        // None of them does anything per frame, so none can change the list meanwhile either.
        if (_partsIdle) return;
        for (var i = 0; i < parts.Count; i++)
        {
            var u = parts[i];
            if (!ReferenceEquals(u, this)) u.OnUpdate();
        }
    }

    // The parts list as last looked at, and whether all its parts but the unit itself are hit-point and buff
    // parts, whose per-frame step does nothing (a subclass of them may do something). The parts are found once,
    // at the first set-up; a list grown or given later is looked at again.
    private List<IOnUpdateable>? _checkedParts;
    private int _checkedCount = -1;
    private bool _partsIdle;

    private void CheckParts(List<IOnUpdateable> parts)
    {
        _checkedParts = parts;
        _checkedCount = parts.Count;
        _partsIdle = true;
        for (var i = 0; i < parts.Count; i++)
        {
            var u = parts[i];
            if (ReferenceEquals(u, this)) continue;
            var t = u.GetType();
            if (t != typeof(Killable) && t != typeof(Bufferable)) _partsIdle = false;
        }
    }

    public void OnUpdatePerSecond()
    {
        for (var i = 0; i < onUpdateables.Count; i++)
        {
            var u = onUpdateables[i];
            if (!ReferenceEquals(u, this)) u.OnUpdatePerSecond();
        }
    }

    public virtual void BroadcastDead(IUnitBase? killer)
    {
        var bus = EventBus.instance;
        if (bus == null || !bus.Hears(Evts.MsgStr_UnitDead, EventBus.DefaultTopic)) return;
        var msg = bus.GetNewMsg(Evts.MsgStr_UnitDead);
        msg.dataObj_0 = this;
        msg.dataObj_1 = killer;
        msg.feedback_from = SceneObject;
        msg.feedback_pos = Transform.Position;
        msg.feedback_transform = Transform;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }

    public virtual bool IsDead() => currFSMStatus == UnitFsmEnumStatus.Dead || !SceneObject.ActiveInHierarchy;

    /// <summary>
    /// True while the unit is dead or has lost its hit points and waits for the game clock to carry out
    /// its death: it can still be found, but is no longer hit or targeted.
    /// </summary>
    public bool IsDying() => IsDead() || (killable != null && killable.isDead);

    public virtual bool IsInScreen() => CameraHolder.ChkInScreen(Transform);

    /// <summary>The in-screen test, run for real on every 30th frame only.</summary>
    public virtual bool IsInScreenByUpdate()
    {
        if (Clock.FrameCount % 30 == 0) lastInScreen = IsInScreen();
        return lastInScreen;
    }
}
