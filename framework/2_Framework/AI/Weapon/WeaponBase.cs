using System.Numerics;

namespace TavrixFrameworkV3;

/// <summary>
/// Base of weapons: fire starts a charge on the game clock, the shot passes at once into the cool-down,
/// and the weapon is ready again once the cool-down has run out.
/// </summary>
public abstract class WeaponBase : IEvtComponent, IOnUpdateable, IUnitComponent
{
    public FSM_Weapon? fsm;
    /// <summary>A weapon that is not online is skipped by its group.</summary>
    public bool isOnline = true;
    public bool isInit;
    public float cdtime;
    public float chargeTime;
    public WeaponFsmEnumStatus WeaponStatus;
    /// <summary>The projectile unit the weapon fires.</summary>
    public IUnitBase? srcZd;
    public bool CanLoockAt = true;
    public EvtParam? evtParams;
    public FsmMsg<WeaponFsmEvt>? evtMsg;
    public IUnitBase? unit;
    /// <summary>The cool-down before any factor; negative until recorded.</summary>
    public float cdTimeInit = -1f;

    public virtual void OnUpdate() => fsm?.OnUpdate();

    public virtual void OnUpdatePerSecond() { }

    public virtual void SetUnit(IUnitBase unit) => this.unit = unit;

    public virtual void Init()
    {
        if (fsm != null) return;
        var root = SceneObject;
        fsm = new FSM_Weapon(WeaponFsmEnumStatus.Standby, this);
        fsm.Bind(new WeaponFsm_Standby(WeaponFsmEnumStatus.Standby, root, this, fsm));
        fsm.Bind(new WeaponFsm_Charge(WeaponFsmEnumStatus.Charge, root, this, fsm));
        fsm.Bind(new WeaponFsm_Shooting(WeaponFsmEnumStatus.Shooting, root, this, fsm));
        fsm.Bind(new WeaponFsm_CD(WeaponFsmEnumStatus.CD, root, this, fsm));
        fsm.Bind(new WeaponFsm_Damage(WeaponFsmEnumStatus.Damage, root, this, fsm));
        fsm.SetPath(WeaponFsmEnumStatus.Standby, WeaponFsmEnumStatus.Charge, WeaponFsmEvt.Fire);
        fsm.SetPath(WeaponFsmEnumStatus.Charge, WeaponFsmEnumStatus.Shooting, WeaponFsmEvt.ChargeComplete);
        fsm.SetPath(WeaponFsmEnumStatus.Shooting, WeaponFsmEnumStatus.CD, WeaponFsmEvt.ShootComplete);
        fsm.SetPath(WeaponFsmEnumStatus.CD, WeaponFsmEnumStatus.Standby, WeaponFsmEvt.CDComplete);
        fsm.SetPath(WeaponFsmEnumStatus.Damage, WeaponFsmEnumStatus.Standby, WeaponFsmEvt.Repair);
        for (var s = WeaponFsmEnumStatus.Standby; s <= WeaponFsmEnumStatus.CD; s++)
        {
            fsm.SetPath(s, WeaponFsmEnumStatus.Damage, WeaponFsmEvt.Destroy);
            if (s != WeaponFsmEnumStatus.Standby) fsm.SetPath(s, WeaponFsmEnumStatus.Standby, WeaponFsmEvt.Reset);
        }
        isInit = true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Utils.isEditor() && GetComponent<WeaponGizmo>() == null) SceneObject.AddComponent<WeaponGizmo>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isOnline = true;
        if (cdTimeInit > 0f) cdtime = cdTimeInit;
    }

    public virtual void Fire(IUnitBase? src, IUnitBase? target, bool force)
    {
        if (srcZd == null)
        {
            LogUtils.LogWarning(GetType().Name, "srcZd is null.weapon:" + SceneObject.Name);
            return;
        }
        evtParams = RestEvtParams(src, target, force);
        evtMsg ??= new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.Fire);
        evtMsg.evtParams = evtParams;
        fsm?.SendEvt(evtMsg);
    }

    public virtual EvtParam RestEvtParams(IUnitBase? src, IUnitBase? target, bool force)
    {
        evtParams ??= new EvtParam();
        evtParams.Clear();
        evtParams.Put("src", src);
        evtParams.Put("target", target);
        evtParams.Put("zd", srcZd);
        evtParams.Put("force", force);
        return evtParams;
    }

    /// <summary>Turns the weapon's forward (+z) to <paramref name="direction"/>; a zero direction keeps it.</summary>
    public void LookAt(Vector3 direction)
    {
        if (!CanLoockAt || direction.LengthSquared() < 1e-12f) return;
        Transform.Rotation = WeaponMath.LookRotation(direction, Vector3.UnitY);
    }

    public WeaponFsmEnumStatus GetCurrStatue() => WeaponStatus;

    public void Try2ResetCDTime()
    {
        if (cdTimeInit > 0f) cdtime = cdTimeInit;
    }

    /// <summary>Scales the cool-down from its first recorded value, so factors never compound.</summary>
    public void SetCdK(float k)
    {
        if (cdTimeInit < 0f) cdTimeInit = cdtime;
        if (cdTimeInit > 0f) cdtime = cdTimeInit * k;
    }

    public void Reset2StandBy()
    {
        if (fsm != null && fsm.currStatus != WeaponFsmEnumStatus.Standby)
            fsm.SendEvt(new FsmMsg<WeaponFsmEvt>(WeaponFsmEvt.Reset));
    }
}
