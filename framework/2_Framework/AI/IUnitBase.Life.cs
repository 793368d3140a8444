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
        for (var i = 0; i < onUpdateables.Count; i++)
        {
            var u = onUpdateables[i];
            if (!ReferenceEquals(u, this) && !IdleEachFrame(u)) u.OnUpdate();
        }
    }

    // The hit-point and buff parts do nothing per frame (their subclasses may).
    private static bool IdleEachFrame(IOnUpdateable u)
    {
        var t = u.GetType();
        return t == typeof(Killable) || t == typeof(Bufferable);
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
        if (bus == null) return;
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
