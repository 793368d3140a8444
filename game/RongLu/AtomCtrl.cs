using System.Globalization;
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The projectile of a fishing run: a bubble flying straight at constant speed that bounces off the screen
/// edges and the reefs, merges with the atoms it touches, hits the fish and chests a limited number of times,
/// carries what it kills and hands it in at the receiver.
/// </summary>
public partial class AtomCtrl : Unit_ZD, IFixedEvtHandle
{
    public int collisionType;
    public const string TAG = "AtomCtrl";
    public CircleCollider2D? coll;
    public Vector2 dir;
    public float speed = 1;
    public int power = 1;
    public int Da = 1;
    public AtomType type = AtomType.Damage;
    public float creatTime;
    public string uuid = "";
    public TextLabel? txtPower;
    public AtomView? mAtomView;
    public float MaxSpeed = 50;
    public float InitSpeed = 1;
    public int MaxPower = 10;
    public float AtomCtrlCollR_K = 1.1f;
    public bool autoDisappear;
    public float positionCheckInterval = 0.1f;
    public float lastPositionCheckTime;
    public Vector3 lastFramePosition;
    public bool isRecovering;
    public float collisionCooldown = 0.15f;
    public float minMovementForNewCollision = 0.3f;
    public int lastCollisionObjectId;
    public float lastCollisionTime;
    public Vector3 lastCollisionPosition;
    public Vector3 lastCollisionDirection;
    public ScreenBoarderHelper? mScreenBoarderHelper;
    public ReflectionHelper? reflectionHelper;
    public Rigidbody2D? cachedRigidbody2D;
    public Rigidbody2D? rig2D;
    public SceneObject? Hiting;
    public float StayTime;
    public readonly List<FishCardGetByHarpoonTO> FishTakes = new();
    public readonly List<TreasureLootTO> TreasureTakes = new();

    /// <summary>Set by <see cref="Dead"/>: the atom is on its way out and takes part in nothing more this frame.</summary>
    public bool deadPending;

    /// <summary>Set by the first receiver that reports this atom's remote take, so that a field with several receivers reports it once.</summary>
    public bool remoteReported;

    public Vector2 Direct
    {
        get => dir;
        set => dir = FieldMath.Normalize(value);
    }

    public float Speed
    {
        get => speed;
        set => speed = Math.Min(value, MaxSpeed);
    }

    public int Power
    {
        get => power;
        set
        {
            var text = GetPowerText(value);
            if (txtPower != null) txtPower.Text = text;
        }
    }

    public AtomType Type => type;

    /// <summary>Stores the clamped power and gives its text: "99+" above 98.</summary>
    public string GetPowerText(int value)
    {
        if (value < 0) value = 0;
        power = Math.Min(value, MaxPower);
        return power > 98 ? "99+" : power.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True while the atom flies: neither dead nor waiting for its death.</summary>
    public bool IsLive() => !deadPending && !IsDead();

    public override void Init()
    {
        base.Init();
        if (killable != null) killable.Enabled = false;
        if (damageOnHit != null) damageOnHit.Enabled = false;
        if (bufferable != null) bufferable.Enabled = false;
        // A pooled atom keeps its body from life to life; only a body taken off it is looked for again.
        if (cachedRigidbody2D == null || cachedRigidbody2D.IsDestroyed) cachedRigidbody2D = GetComponent<Rigidbody2D>();
        coll ??= GetComponent<CircleCollider2D>();
        var cam = RongLuCamera.Get();
        // One helper per atom is enough while the field camera stays the same; its history is cleared at every reset.
        if (reflectionHelper == null || reflectionHelper.camera != cam) reflectionHelper = ReflectionHelper.ForField(cam, RongLuFieldLayout.AtomCeiling);
        lastFramePosition = Transform.Position;
        ClearCollisionRecord();
    }

    public void Reset()
    {
        creatTime = (float)Clock.RealtimeSinceStartup;
        uuid = NewUuid();
        rig2D = cachedRigidbody2D ?? GetComponent<Rigidbody2D>();
        Hiting = null;
        SceneObject.Name = "Atom";
        ClearSpeed();
        lastFramePosition = Transform.Position;
        isRecovering = false;
        deadPending = false;
        remoteReported = false;
        ClearCollisionRecord();
        reflectionHelper?.ClearHistory(SceneObject.InstanceId);
    }

    /// <summary>
    /// A random version-4 id. It only tells atoms apart within a run, so it comes from the fast generator: the
    /// system's secure source costs a system call for every atom fired.
    /// </summary>
    private static string NewUuid()
    {
        Span<byte> b = stackalloc byte[16];
        Random.Shared.NextBytes(b);
        b[7] = (byte)((b[7] & 0x0F) | 0x40);
        b[8] = (byte)((b[8] & 0x3F) | 0x80);
        return new Guid(b).ToString("D");
    }

    public void ClearSpeed()
    {
        speed = InitSpeed;
        if (rig2D != null) rig2D.Velocity = Vector2.Zero;
    }

    public float CollisionRadius => coll?.Radius ?? 0.2f;

    public override bool CanDead() => FishTakes.Count == 0 && TreasureTakes.Count == 0;

    public override void Dead(float deadWait)
    {
        if (IsDead() || deadPending) return;
        deadPending = true;
        if (deadWait == 0) MsgHelperFunc.Atom_Dead(this);
        ClearCollisionRecord();
        reflectionHelper?.ClearHistory(SceneObject.InstanceId);
        base.Dead(deadWait);
    }

    public List<FishCardGetByHarpoonTO> GetFishHad() => FishTakes;

    public List<TreasureLootTO> GetTreasureLoot() => TreasureTakes;

    public AtomViewType GetViewType() => mAtomView?.type ?? AtomViewType.Damage;

    public void SetView(AtomViewType t, bool force) => mAtomView?.SetVeiwType(t, force);

    public void SetName() { }

    public void ResetIconView()
    {
        txtPower?.SceneObject.SetActive(true);
        SetView(AtomViewType.Damage, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        deadPending = false;
        FishTakes.Clear();
        TreasureTakes.Clear();
        EventBus.Current.AddEvtListener(this, EventBus.DefaultTopic);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FishTakes.Clear();
        TreasureTakes.Clear();
        ResetIconView();
        var bus = EventBus.instance;
        if (bus != null)
        {
            bus.RemoveEvtListenerAtAllTopic(this, EventBus.DefaultTopic);
            bus.RemoveEvtListenerAtAllTopic(this, EventBus.GlobalTopic);
        }
        ClearCollisionRecord();
        reflectionHelper?.ClearHistory(SceneObject.InstanceId);
        Hiting = null;
        StayTime = 0;
    }

    private static readonly Evts[] WantedEvts = { Evts.FishAllDone };

    public bool IsMyEvt(Evts evt) => evt == Evts.FishAllDone;

    public Evts[] FixedEvts => WantedEvts;

    public bool Enable() => SceneObject.ActiveInHierarchy;

    public SceneObject? GetObj() => SceneObject;

    public void OnEvt(BusMsg msg)
    {
        if (GetViewType() == AtomViewType.Damage) SetView(AtomViewType.DiamondGet, false);
    }

    private void ClearCollisionRecord()
    {
        lastCollisionObjectId = 0;
        lastCollisionTime = 0;
        lastCollisionPosition = Vector3.Zero;
        lastCollisionDirection = Vector3.Zero;
    }
}
