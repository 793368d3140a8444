using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Base of every pooled unit: a side, a life-cycle machine, a scheduled death and the parts it wires to
/// itself once, at its first set-up. The unit container spawns, updates and recycles units.
/// </summary>
public abstract partial class IUnitBase : Component, IOnUpdateable, IClearViewable, ITeamForce
{
    public long id;
    public string? objName;
    public UnitContaner? contaner;
    public List<IOnUpdateable> onUpdateables = new();
    public List<IUnitComponent> unitComponents = new();
    public UnitInfo? info;
    public UnitForce Force;
    public Killable? killable;
    public Bufferable? bufferable;
    public DamageOnHit? damageOnHit;
    /// <summary>The visible model (set in the template): hidden at death, shown again on reset.</summary>
    public SceneObject? model;
    /// <summary>Game-clock time at which the unit is to be killed; 0 when none is scheduled.</summary>
    public float time2Dead;
    /// <summary>True once the unit has died visibly; the container then takes it back to its pool.</summary>
    public bool canDestroy;
    public FSM_Unit? fsm;
    public Action<IUnitBase>? OnRevive;
    public Action<IUnitBase>? OnMove;
    public Action<IUnitBase>? OnDead;
    public UnitFsmEnumStatus currFSMStatus;
    public bool lastInScreen = true;

    // The machine's messages carry no parameters, so one of each serves every unit.
    private static readonly FsmMsg<UnitFsmEvt> ReadyMsg = new(UnitFsmEvt.Ready);
    private static readonly FsmMsg<UnitFsmEvt> KillMsg = new(UnitFsmEvt.Kill);
    private static readonly FsmMsg<UnitFsmEvt> ResetMsg = new(UnitFsmEvt.Reset);
    private static readonly FsmMsg<UnitFsmEvt> RecoverMsg = new(UnitFsmEvt.Recover);

    // The side-taking parts of the unit's tree, found again only when the tree gained or lost an object or a
    // part since: a pooled unit takes a side at every spawn, and its tree stays the same from life to life.
    private readonly List<ITeamForce> _teamForces = new();
    private int _teamForcesVersion;
    private bool _teamForcesFound;

    /// <summary>Set-up on the first call only: id, parts, machine and updateable parts. Subclasses call it first.</summary>
    public virtual void Init()
    {
        // Checked at the first set-up only: reading the development switch costs an allocation per spawn.
        if (id != 0) return;
        if (Utils.isEditor())
        {
            var first = FirstLivePart<IUnitBase>(SceneObject);
            if (first != null && first != this) throw new InvalidOperationException("IUnit不能递归包含IUnit");
        }
        id = InstanceId;
        InitComponents();
        InitFSM();
        onUpdateables.Clear();
        CollectLiveParts(SceneObject, onUpdateables);
        time2Dead = 0f;
    }

    /// <summary>
    /// Adds the parts of <paramref name="obj"/> and of its children that are switched on below it, as an active
    /// copy would see them. A copy from the advance stock is still switched off at its first set-up; judging by
    /// its own switch would leave it without parts, unlike a copy made on demand.
    /// </summary>
    protected static void CollectLiveParts<T>(SceneObject obj, List<T> into) where T : class
    {
        obj.GetComponents(into);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf) CollectLiveParts(child, into);
        }
    }

    /// <summary>The first part found like <see cref="CollectLiveParts{T}"/> finds them, depth first.</summary>
    protected static T? FirstLivePart<T>(SceneObject obj) where T : class
    {
        var own = obj.GetComponent<T>();
        if (own != null) return own;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf) continue;
            var found = FirstLivePart<T>(child);
            if (found != null) return found;
        }
        return null;
    }

    public abstract void InitComponents();

    public virtual void InitFSM()
    {
        var root = SceneObject;
        // The states are made one after the other and just before the machine, so that they lie together in memory:
        // every unit's machine looks at its state each frame and changes state several times per life.
        var inited = new UnitFsm_Init(UnitFsmEnumStatus.Inited, root, this);
        var stop = new UnitFsm_Stop(UnitFsmEnumStatus.Stop, root, this);
        var moving = new UnitFsm_Moving(UnitFsmEnumStatus.Moving, root, this);
        var uncontrolled = new UnitFsm_Uncontrolled(UnitFsmEnumStatus.Uncontrolled, root, this);
        var dead = new UnitFsm_Dead(UnitFsmEnumStatus.Dead, root, this);
        fsm = new FSM_Unit(UnitFsmEnumStatus.Inited, this);
        fsm.Bind(inited);
        fsm.Bind(stop);
        fsm.Bind(moving);
        fsm.Bind(uncontrolled);
        fsm.Bind(dead);
        fsm.SetPath(UnitFsmEnumStatus.Inited, UnitFsmEnumStatus.Stop, UnitFsmEvt.Ready);
        fsm.SetPath(UnitFsmEnumStatus.Inited, UnitFsmEnumStatus.Dead, UnitFsmEvt.Kill);
        fsm.SetPath(UnitFsmEnumStatus.Stop, UnitFsmEnumStatus.Moving, UnitFsmEvt.Move);
        fsm.SetPath(UnitFsmEnumStatus.Stop, UnitFsmEnumStatus.Uncontrolled, UnitFsmEvt.Paralysis);
        fsm.SetPath(UnitFsmEnumStatus.Stop, UnitFsmEnumStatus.Dead, UnitFsmEvt.Kill);
        fsm.SetPath(UnitFsmEnumStatus.Moving, UnitFsmEnumStatus.Stop, UnitFsmEvt.Stop);
        fsm.SetPath(UnitFsmEnumStatus.Moving, UnitFsmEnumStatus.Uncontrolled, UnitFsmEvt.Paralysis);
        fsm.SetPath(UnitFsmEnumStatus.Moving, UnitFsmEnumStatus.Dead, UnitFsmEvt.Kill);
        fsm.SetPath(UnitFsmEnumStatus.Uncontrolled, UnitFsmEnumStatus.Stop, UnitFsmEvt.Recover);
        fsm.SetPath(UnitFsmEnumStatus.Uncontrolled, UnitFsmEnumStatus.Dead, UnitFsmEvt.Kill);
        fsm.SetPath(UnitFsmEnumStatus.Dead, UnitFsmEnumStatus.Inited, UnitFsmEvt.Reset);
        fsm.SendEvt(ReadyMsg);
    }

    public void SendEvt(FsmMsg<UnitFsmEvt> msg) => fsm?.SendEvt(msg);

    public void Try2Ready() => Machine().SendEvt(ReadyMsg);

    public void Try2Reset() => Machine().SendEvt(ResetMsg);

    public void Recover() => Machine().SendEvt(RecoverMsg);

    private FSM_Unit Machine() =>
        fsm ?? throw new InvalidOperationException("unit " + SceneObject.Name + " has no state machine before its first Init");

    protected override void OnEnable()
    {
        RestartView();
        fsm?.SendEvt(ResetMsg);
    }

    protected override void OnDisable()
    {
        ClearView();
        fsm?.SendEvt(KillMsg);
    }

    public SceneObject GetGameObj() => SceneObject;

    public UnitForce GetForce() => Force;

    public void ShowModel(bool v) => model?.SetActive(v);

    public abstract void ForceTo(System.Numerics.Vector3 vector, float factor);

    public abstract void ClearView();

    public abstract void RestartView();

    /// <summary>Side, child sides, layers of the whole tree and the feedback parts follow the force.</summary>
    public virtual void SetForce(UnitForce force)
    {
        Force = force;
        var version = Transform.StructureVersion;
        if (!_teamForcesFound || version != _teamForcesVersion)
        {
            _teamForces.Clear();
            SceneObject.GetComponentsInChildren(_teamForces, true);
            _teamForcesVersion = version;
            _teamForcesFound = true;
        }
        for (var i = 0; i < _teamForces.Count; i++)
            if (!ReferenceEquals(_teamForces[i], this)) _teamForces[i].SetForce(force);
        Utils.SetLayerAllSon(SceneObject, UnitForceHelper.Force2Layer(force));
        SetFeedbackForce(force);
    }

    /// <summary>Gives the force to the unit's feedback parts, where a build has them.</summary>
    partial void SetFeedbackForce(UnitForce force);
}
