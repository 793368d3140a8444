using System.Numerics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>
/// The 2D physics world: one physics library world in which one world unit (100 pixels of the reference
/// screen) is one library metre, so the fastest projectiles (50 units/s, 1 unit per 0.02 s step) stay below
/// the library's limit of 2 units per step and above its 1 unit/s bounce threshold. The host's loop steps it
/// once per fixed step (<see cref="IFixedStepSystem"/>): code-moved transforms are copied into the bodies,
/// the library steps, body poses are written back, then the contact callbacks run.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem
{
    private const uint AllCategories = 0x7FFFFFFF;
    internal readonly AWorld Aether;
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _scratch = new();
    private readonly uint[] _matrix = new uint[32];
    private int _matrixVersion, _appliedMatrixVersion;
    private int _enableCounter;
    private bool _stepping;
    private int _bullets;
    private readonly StaleTriggers _staleTriggers;
    private readonly ParkedFixtures _parking;
    private readonly TeleportedBodies _teleports;
    private readonly ContactFinder _finder;
    // The library's own defaults; forces are cleared after each step, as its plain step does.
    private SolverIterations _iterations = new()
    {
        VelocityIterations = nkast.Aether.Physics2D.Settings.VelocityIterations,
        PositionIterations = nkast.Aether.Physics2D.Settings.PositionIterations,
        TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
        TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
        AutoClearForces = true,
    };

    public PhysicsWorld() : this(new GridBroadPhase()) { }

    /// <summary>A world on the given broad phase (the library's own tree, to check ours against it).</summary>
    internal PhysicsWorld(nkast.Aether.Physics2D.Collision.IBroadPhase broadPhase)
    {
        Aether = new AWorld(broadPhase) { Gravity = AVector2.Zero };
        Aether.ContactManager.BeginContact = OnBeginContact;
        Aether.ContactManager.EndContact = OnEndContact;
        Aether.ContactManager.ContactFilter = ContactFinder.KeepsLibraryContact;
        for (int i = 0; i < _matrix.Length; i++) _matrix[i] = AllCategories;
        _query = OnQueryFixture;
        _rayCallback = OnRayFixture;
        _teleports = new TeleportedBodies(Aether, _bodies, _colliders);
        _finder = new ContactFinder(_colliders, _pairs, _matrix);
        _staleTriggers = new StaleTriggers(UpdateGeometry);
        _parking = new ParkedFixtures(Aether, _pairs, FixtureNowCurrent);
    }

    /// <summary>Gravity in world units per second squared, scaled per body by its gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Passes of the contact solver over velocities per step (8 at start-up). Fewer passes settle
    /// resting stacks less well; scenes whose bodies get their velocities set anew every step need fewer.</summary>
    public int VelocityIterations
    {
        get => _iterations.VelocityIterations;
        set => _iterations.VelocityIterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "At least one velocity pass is needed.");
    }

    /// <summary>Passes of the contact solver over positions per step (3 at start-up).</summary>
    public int PositionIterations
    {
        get => _iterations.PositionIterations;
        set => _iterations.PositionIterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "At least one position pass is needed.");
    }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount { get; private set; }

    /// <summary>Number of enabled colliders.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Registers this world with a loop so it steps once per fixed step.</summary>
    public void Install(GameLoop loop) => loop.AddFixed(this);

    /// <summary>Whether contacts between the two layers are reported and resolved.</summary>
    public bool LayersCollide(int a, int b) => (uint)a < 32 && (uint)b < 32 && (_matrix[a] & (1u << b)) != 0;

    /// <summary>Switches contacts between two layers off (or on again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore) { _matrix[a] &= ~(1u << b); _matrix[b] &= ~(1u << a); }
        else { _matrix[a] |= 1u << b; _matrix[b] |= 1u << a; }
        _matrixVersion++;
    }

    /// <summary>Advances one fixed step of <paramref name="step"/> seconds, then reports contacts.</summary>
    public void Step(float step)
    {
        if (_stepping || _dispatching) throw new InvalidOperationException("The physics world cannot step from inside its own step or contact callbacks.");
        _stepping = true;
        try
        {
            Sync(step, true);
            // Swept tests cost (and allocate) inside the library even for bodies that skip them, so they run
            // only while some body asks for them.
            nkast.Aether.Physics2D.Settings.ContinuousPhysics = _bullets > 0;
            if (step > 0) Aether.Step(step, ref _iterations);
            WriteBack();
            _finder.Update();
        }
        finally { _stepping = false; }
        StepCount++;
        Dispatch();
    }

    /// <summary>Copies transforms moved by code into the bodies and shapes now (queries do this themselves).</summary>
    public void SyncTransforms()
    {
        if (_stepping) return;
        Sync(0, false);
        _staleTriggers.Flush(Physics2D.AllLayers);
    }

    /// <summary>Syncs what a query on <paramref name="layerMask"/> can see.</summary>
    private void SyncTransforms(int layerMask)
    {
        if (_stepping) return;
        Sync(0, false);
        if (Physics2D.QueriesHitTriggers) _staleTriggers.Flush(layerMask);
    }

    private void Sync(float dt, bool forStep)
    {
        if (_appliedMatrixVersion != _matrixVersion)
        {
            _appliedMatrixVersion = _matrixVersion;
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].AppliedLayer = -1;
        }
        _bullets = 0;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.IsBullet && rb.BodyType == RigidbodyType2D.Dynamic) _bullets++;
            var b = rb.Body!;
            var t = rb.Transform;
            if (t.Version != rb.SyncedVersion)
            {
                var p = t.Position;
                float a = Collider2D.ZAngle(t.Rotation);
                _teleports.Move(b, new AVector2(p.X, p.Y), a);
                rb.WrittenAngle = a;
                rb.SyncedVersion = t.Version;
                b.Awake = true;
                MarkMoved(rb);
            }
            if (forStep) ApplyMoveTargets(rb, b, dt);
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.SceneObject.Layer != c.AppliedLayer) ApplyFilter(c);
            var t = c.Transform;
            if (t.Version == c.SyncedVersion && !c.ShapeDirty) continue;
            c.SyncedVersion = t.Version;
            c.ShapeDirty = false;
            if (c.Rb == null || c.Rb.BodyType != RigidbodyType2D.Dynamic) c.Moved = true;
            if (c.Rb == null && c.IsTrigger) _staleTriggers.Mark(c);
            else UpdateGeometry(c);
        }
        if (!forStep) return;
        ApplyGravity();
        _teleports.FindContacts();
    }

    // After the colliders' shapes: a collider resized or rescaled since the last step has given its body its
    // new mass, and gravity's force is worked out from that mass.
    private void ApplyGravity()
    {
        var g = new AVector2(Gravity.X, Gravity.Y);
        if (g.X == 0 && g.Y == 0) return;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 0)
                rb.Body!.ApplyForce(g * (rb.Body.Mass * rb.GravityScale));
        }
    }

    private void ApplyMoveTargets(Rigidbody2D rb, Body b, float dt)
    {
        if (!rb.HasMoveTarget && !rb.HasRotationTarget) return;
        // A kinematic move sweeps through the step (and pushes what it meets) unless it is longer than the
        // library moves a body in one step; then it jumps.
        bool kinematic = rb.BodyType == RigidbodyType2D.Kinematic && dt > 0
            && (!rb.HasMoveTarget || (new AVector2(rb.MoveTarget.X, rb.MoveTarget.Y) - b.Position).LengthSquared() < 1.9f * 1.9f);
        if (kinematic)
        {
            rb.KinematicRestoreVelocity = b.LinearVelocity;
            rb.KinematicRestoreAngular = b.AngularVelocity;
            rb.KinematicMoving = true;
            if (rb.HasMoveTarget) b.LinearVelocity = (new AVector2(rb.MoveTarget.X, rb.MoveTarget.Y) - b.Position) * (1f / dt);
            if (rb.HasRotationTarget) b.AngularVelocity = (rb.RotationTarget - b.Rotation) / dt;
        }
        else
        {
            var pos = rb.HasMoveTarget ? new AVector2(rb.MoveTarget.X, rb.MoveTarget.Y) : b.Position;
            _teleports.Move(b, pos, rb.HasRotationTarget ? rb.RotationTarget : b.Rotation);
            b.Awake = true;
        }
        rb.HasMoveTarget = rb.HasRotationTarget = false;
    }

    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var b = rb.Body!;
            if (rb.KinematicMoving)
            {
                b.LinearVelocity = rb.KinematicRestoreVelocity;
                b.AngularVelocity = rb.KinematicRestoreAngular;
                rb.KinematicMoving = false;
            }
            var t = rb.Transform;
            var pos = b.Position;
            var p = t.Position;
            bool moved = false;
            if (p.X != pos.X || p.Y != pos.Y) { t.Position = new Vector3(pos.X, pos.Y, p.Z); moved = true; }
            float ang = b.Rotation;
            if (ang != rb.WrittenAngle) { t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ang); rb.WrittenAngle = ang; moved = true; }
            int version = t.Version;
            rb.SyncedVersion = version;
            if (!moved) continue;
            var list = rb.Attached;
            for (int k = 0; k < list.Count; k++)
            {
                var c = list[k];
                if (c.Transform == t) c.SyncedVersion = version;
                if (rb.BodyType != RigidbodyType2D.Dynamic) c.Moved = true;
            }
        }
    }

    private static void MarkMoved(Rigidbody2D rb)
    {
        if (rb.BodyType == RigidbodyType2D.Dynamic) return;
        for (int k = 0; k < rb.Attached.Count; k++) rb.Attached[k].Moved = true;
    }

    private void ApplyFilter(Collider2D c)
    {
        int layer = c.SceneObject.Layer;
        if (c.Fixture?.Body == null) return;
        c.AppliedLayer = layer;
        if ((uint)layer > PhysicsLayers.MaxLayer)
        {
            LogStream.Error($"Physics layer {layer} of '{c.Name}' is outside 0..{PhysicsLayers.MaxLayer}; it collides as layer 0.");
            layer = 0;
        }
        c.Fixture.CollisionCategories = (Category)(1u << layer);
        c.Fixture.CollidesWith = (Category)(_matrix[layer] & AllCategories);
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > PhysicsLayers.MaxLayer)
            throw new ArgumentOutOfRangeException(nameof(layer), $"Physics layer {layer} is outside 0..{PhysicsLayers.MaxLayer}.");
    }
}
