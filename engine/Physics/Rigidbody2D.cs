using System.Numerics;
using Engine.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>How a rigid body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by velocity, forces and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
    /// <summary>Does not move by itself.</summary>
    Static,
}

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force over the next step.</summary>
    Force,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
}

/// <summary>
/// A 2D rigid body. Its object's transform is copied into the body before each physics step when code moved
/// it, and the body's pose is written back to the transform after the step. Velocities are in world units per
/// second, angles in degrees. Its mass comes from its colliders' areas and densities unless set.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal Body? Body;
    internal PhysicsWorld? PhysWorld;
    internal readonly List<Collider2D> Attached = new();
    /// <summary>The collider whose fixture stays on this switched-off body (see ParkedFixtures).</summary>
    internal Collider2D? Parked;
    internal int ListIndex = -1;
    internal int SyncedVersion = int.MinValue;
    internal bool HasMoveTarget, HasRotationTarget;
    internal Vector2 MoveTarget;
    internal float RotationTarget;
    internal float WrittenAngle;
    internal bool KinematicMoving;
    internal AVector2 KinematicRestoreVelocity;
    internal float KinematicRestoreAngular;

    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _bullet, _freezeRotation;
    private float _mass = 1f;
    private bool _useAutoMass = true;
    private float _linearDrag, _angularDrag = 0.05f;

    public RigidbodyType2D BodyType
    {
        get => _type;
        set { _type = value; if (Body != null) { Body.BodyType = ToAether(value); RefreshMass(); } }
    }

    /// <summary>Multiplier of the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Body != null ? new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y) : _velocity;
        set { _velocity = value; if (Body != null) { Body.LinearVelocity = new AVector2(value.X, value.Y); Body.Awake = true; } }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * MathUtil.Rad2Deg : _angularVelocity;
        set { _angularVelocity = value; if (Body != null) Body.AngularVelocity = value * MathUtil.Deg2Rad; }
    }

    /// <summary>
    /// Continuous collision detection (swept against every body) for small, fast objects that must never
    /// pass through a thin collider. Off by default: bodies are tested at the end of each step only, which
    /// is much cheaper with many bodies.
    /// </summary>
    public bool IsBullet { get => _bullet; set { _bullet = value; if (Body != null) { Body.IsBullet = value; Body.IgnoreCCD = !value; } } }

    public bool FreezeRotation { get => _freezeRotation; set { _freezeRotation = value; if (Body != null) Body.FixedRotation = value; } }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get => _linearDrag; set { _linearDrag = value; if (Body != null) Body.LinearDamping = value; } }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get => _angularDrag; set { _angularDrag = value; if (Body != null) Body.AngularDamping = value; } }

    /// <summary>Whether the mass follows the colliders' shapes (the default).</summary>
    public bool UseAutoMass { get => _useAutoMass; set { _useAutoMass = value; RefreshMass(); } }

    /// <summary>The body's mass; setting it turns <see cref="UseAutoMass"/> off.</summary>
    public float Mass
    {
        get => Body is { Enabled: true } && _type == RigidbodyType2D.Dynamic ? Body.Mass : _mass;
        set { _mass = Math.Max(1e-4f, value); _useAutoMass = false; RefreshMass(); }
    }

    /// <summary>World position of the body (its object's x and y).</summary>
    public Vector2 Position
    {
        get => Body != null ? new Vector2(Body.Position.X, Body.Position.Y) : Transform.Position.XY();
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float Rotation
    {
        get => (Body != null ? Body.Rotation : Collider2D.ZAngle(Transform.Rotation)) * MathUtil.Rad2Deg;
        set => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step.</summary>
    public void MovePosition(Vector2 position)
    {
        MoveTarget = position;
        HasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> during the next physics step.</summary>
    public void MoveRotation(float degrees)
    {
        RotationTarget = degrees * MathUtil.Deg2Rad;
        HasRotationTarget = true;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        var f = new AVector2(force.X, force.Y);
        if (mode == ForceMode2D.Force) Body.ApplyForce(f); else Body.ApplyLinearImpulse(f);
        Body.Awake = true;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyTorque(torque); else Body.ApplyAngularImpulse(torque);
    }

    protected internal override void OnEnable() => PhysicsScene.WorldFor(SceneObject).AddBody(this);
    protected internal override void OnDisable() => PhysWorld?.DisableBody(this);
    protected internal override void OnDestroy() => PhysWorld?.ForgetBody(this);

    internal void ApplySettings(Body b)
    {
        b.BodyType = ToAether(_type);
        b.LinearVelocity = new AVector2(_velocity.X, _velocity.Y);
        b.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
        b.IsBullet = _bullet;
        b.IgnoreCCD = !_bullet;
        b.FixedRotation = _freezeRotation;
        b.LinearDamping = _linearDrag;
        b.AngularDamping = _angularDrag;
        b.IgnoreGravity = true;
        b.SleepingAllowed = false;
        b.Tag = this;
    }

    /// <summary>Recomputes the mass after a change of shapes or settings.</summary>
    internal void RefreshMass()
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        Body.ResetMassData();
        if (!_useAutoMass || Body.FixtureList.Count == 0) Body.Mass = _mass;
    }

    /// <summary>Remembers the velocities while the body is switched off (pooled objects keep none).</summary>
    internal void StoreState()
    {
        if (Body == null) return;
        _velocity = new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        _angularVelocity = Body.AngularVelocity * MathUtil.Rad2Deg;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
