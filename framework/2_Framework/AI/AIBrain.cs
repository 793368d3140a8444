/*
 * Keeps a unit's status number and leaves its meaning to the subclass, which is told of each
 * SetAIStatus call and handed the current status on every OnUpdate.
 */
namespace TavrixFrameworkV3;

/// <summary>The per-unit brain: a status number driven by its subclass, the unit's side and a lock mode.</summary>
public abstract class AIBrain : IEvtComponent, IOnUpdateable, IUnitComponent, ITeamForce
{
    public int status;
    public UnitForce teamForce;
    public IUnitBase? unit;
    public LockMode lockMode = LockMode.Near;

    public virtual void SetUnit(IUnitBase unit)
    {
        this.unit = unit;
        // A copy: a later change of unit.Force does not reach it without SetForce.
        teamForce = unit.Force;
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
    }

    public void SetAIStatus(int status)
    {
        // Stored before the hook runs, which is called even when the status is unchanged.
        this.status = status;
        OnAIStatusChange(status);
    }

    public abstract void OnAIStatusChange(int status);

    public virtual void OnUpdate() => OnStatusUpdate(status);

    public abstract void OnStatusUpdate(int status);

    public abstract void OnUpdatePerSecond();

    public virtual void SetForce(UnitForce force) => teamForce = force;
}
