using System.Numerics;
using Engine.Scene;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A collider belongs to the nearest enabled <see cref="Rigidbody2D"/> on its object
/// or above it; without one it is a static collider that follows its transform. Offsets and sizes are in the
/// object's local units and follow its world scale. Contacts are reported to the components of the
/// collider's object (and of its rigid body's object) through <see cref="ICollisionHandler2D"/> and
/// <see cref="ITriggerHandler2D"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private static int _ids;
    internal readonly int Id = Interlocked.Increment(ref _ids);
    internal Fixture? Fixture;
    internal Body? OwnBody;
    internal Rigidbody2D? Rb;
    /// <summary>The switched-off body this collider's fixture stays on while both are off (see ParkedFixtures).</summary>
    internal Rigidbody2D? ParkedOn;
    internal PhysicsWorld? PhysWorld;
    internal int ListIndex = -1;
    internal int SyncedVersion = int.MinValue;
    internal int AppliedLayer = -1;
    internal int EnableOrder;
    internal bool ShapeDirty = true;
    internal bool Moved;
    internal ContactHandlers? OwnHandlers, BodyHandlers;
    /// <summary>The first of the touching pairs this collider is in, chained through the pairs themselves (ending one
    /// then reads no list of the collider's).</summary>
    internal ActivePair? FirstPair;
    /// <summary>Set on the partners of the collider whose candidates the contact finder is going through.</summary>
    internal long PartnerMark;
    /// <summary>A trigger of its own whose pose the library has not been given yet (see StaleTriggers).</summary>
    internal bool TreeStale;

    // The world shape is read many times per step (contact pairs, queries); it is worked out again only
    // when the transform (or an ancestor) or the collider's own geometry changed.
    private WorldShape _worldShape;
    private int _worldShapeVersion;
    private bool _worldShapeValid;
    private Bounds2D _worldBounds;
    private bool _worldBoundsValid;
    private Quaternion _turnFrom;
    private float _turnAngle, _turnCos = 1, _turnSin;
    private bool _turnValid;

    private Vector2 _offset;
    private bool _isTrigger;
    private PhysicsMaterial2D? _material;
    private float _density = 1f;

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset { get => _offset; set { _offset = value; GeometryChanged(); } }

    /// <summary>A trigger reports contacts but does not push or get pushed.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Fixture == null) return;
            Fixture.IsSensor = value;
            PhysWorld?.Refresh(this); // contacts of the other kind end; the new kind is found next step
        }
    }

    /// <summary>Friction and bounciness; null uses friction 0.4 and bounciness 0.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set { _material = value; if (Fixture != null) ApplyMaterial(Fixture); }
    }

    /// <summary>Mass per unit of area, used when the rigid body computes its mass from its shapes.</summary>
    public float Density
    {
        get => _density;
        set { _density = Math.Max(0, value); if (Fixture != null) { Fixture.Shape.Density = _density; Rb?.RefreshMass(); } }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => Rb;

    /// <summary>The touching pairs this collider is in.</summary>
    internal IEnumerable<ActivePair> Pairs
    {
        get { for (var p = FirstPair; p != null; p = p.NextOf(this)) yield return p; }
    }

    /// <summary>The world-space box around the shape; empty while the collider is not enabled.</summary>
    public Bounds2D Bounds => IsActiveAndEnabled ? GetWorldBounds() : default;

    /// <summary>True when the world point lies inside (or on) the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled) return false;
        return Vector2.DistanceSquared(ClosestPointOf(GetWorldShape(), point), point) <= 1e-10f;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point) => ClosestPointOf(GetWorldShape(), point);

    protected internal override void OnEnable() => PhysicsScene.WorldFor(SceneObject).Attach(this);
    protected internal override void OnDisable() => PhysWorld?.Detach(this);
    protected internal override void OnDestroy() => PhysWorld?.Forget(this);

    internal void ApplyMaterial(Fixture f)
    {
        f.Friction = _material?.Friction ?? 0.4f;
        f.Restitution = _material?.Bounciness ?? 0f;
    }

    /// <summary>World centre, angle (radians) and scale of the shape right now.</summary>
    internal WorldShape GetWorldShape()
    {
        var t = Transform;
        int version = t.Version;
        if (_worldShapeValid && _worldShapeVersion == version) return _worldShape;
        var c = t.TransformPoint(new Vector3(_offset.X, _offset.Y, 0));
        var s = t.LossyScale;
        // A circle looks the same at every angle, so its world rotation (a walk up the parents) is skipped.
        if (TurnsWithObject) SetTurn(t.Rotation);
        else { _turnAngle = 0; _turnCos = 1; _turnSin = 0; }
        _worldShape = MakeWorldShape(new Vector2(c.X, c.Y), _turnAngle, new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
        _worldShape.Cos = _turnCos;
        _worldShape.Sin = _turnSin;
        _worldShapeVersion = version;
        _worldShapeValid = true;
        _worldBoundsValid = false;
        return _worldShape;
    }

    // Angle, cosine and sine of a world rotation, worked out again only when the rotation's bits change (most
    // shapes that move only slide).
    private void SetTurn(Quaternion q)
    {
        if (_turnValid && SameBits(q, _turnFrom)) return;
        float angle = ZAngle(q);
        _turnAngle = angle;
        _turnCos = angle == 0 ? 1f : MathF.Cos(angle);
        _turnSin = angle == 0 ? angle : MathF.Sin(angle);
        _turnFrom = q;
        _turnValid = true;
    }

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    /// <summary>The box around <see cref="GetWorldShape"/>, worked out once per change of the shape.</summary>
    internal Bounds2D GetWorldBounds()
    {
        var w = GetWorldShape();
        if (_worldBoundsValid) return _worldBounds;
        _worldBounds = ComputeBounds(w);
        _worldBoundsValid = true;
        return _worldBounds;
    }

    /// <summary>Whether the shape's world angle matters (false for a circle).</summary>
    private protected virtual bool TurnsWithObject => true;

    /// <summary>Marks the offset, size or radius as changed.</summary>
    private protected void GeometryChanged()
    {
        ShapeDirty = true;
        _worldShapeValid = false;
    }

    internal abstract WorldShape MakeWorldShape(Vector2 center, float angle, Vector2 scale);
    internal abstract Shape CreateShape(WorldShape local);
    /// <summary>Puts new local geometry into the shape; false when nothing changed.</summary>
    internal abstract bool ApplyShape(Shape shape, WorldShape local);

    internal static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);

    internal static Vector2 Rotate(Vector2 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    internal static Bounds2D ComputeBounds(in WorldShape w)
    {
        if (w.IsCircle) return new Bounds2D(w.Center, new Vector2(w.Radius * 2, w.Radius * 2));
        float c = MathF.Abs(w.Cos), s = MathF.Abs(w.Sin);
        var ext = new Vector2(w.HalfExtents.X * c + w.HalfExtents.Y * s, w.HalfExtents.X * s + w.HalfExtents.Y * c);
        return new Bounds2D(w.Center, ext * 2);
    }

    internal static Vector2 ClosestPointOf(in WorldShape w, Vector2 p)
    {
        if (w.IsCircle)
        {
            var d = p - w.Center;
            float len = d.Length();
            return len <= w.Radius ? p : w.Center + d * (w.Radius / len);
        }
        // Turned back by the angle (cos(-a) = cos(a), sin(-a) = -sin(a)), clamped, turned forth again.
        var local = Rotate(p - w.Center, w.Cos, -w.Sin);
        var clamped = Vector2.Clamp(local, -w.HalfExtents, w.HalfExtents);
        return clamped == local ? p : w.Center + Rotate(clamped, w.Cos, w.Sin);
    }

    private static Vector2 Rotate(Vector2 v, float c, float s) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);
}
