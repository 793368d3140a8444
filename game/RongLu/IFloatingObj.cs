/*
 * Supplies the movement parts shared by floating targets: a varying speed, a border check and a
 * cap on collider size. Init rolls the starting speed, builds the reflection helper if one is
 * needed and then checks the collider. Nothing here runs by itself each frame; a subclass calls
 * HandleSpeedChange and passes its step to ApplyMovement, which sends it through CheckBoundaries
 * before writing the position. The empty virtual methods are hooks called at fixed points along
 * that path.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Base of the targets floating on a field: takes damage from the atoms that touch it, shows it on its
/// bar, dies once and hands its reward to the atom that killed it; the chests also use its drift.
/// </summary>
public abstract partial class IFloatingObj : IUnit, ICollisionHandler2D, ITriggerHandler2D
{
    /// <summary>
    /// Selects the check in CheckBoundaries. FixedRange lets a step through unchanged unless a
    /// subclass overrides its check, and None applies no limit.
    /// </summary>
    public enum BoundaryType
    {
        Screen = 0,
        FixedRange = 1,
        None = 2,
    }

    public const string TAG = "IFloatingObj";

    public int lv;
    public int baseHp;
    public SpriteProgressBar? ui;
    public SpriteRenderer? spriteRenderer;
    public SceneObject? body;
    public bool canMove = true;
    public float moveSpeed = 2;
    public float speedVariation = 0.3f;
    public BoundaryType boundaryType = BoundaryType.Screen;
    public float currentSpeed;
    public float targetSpeed;
    public float speedChangeTimer;
    public float speedChangeInterval = 2;
    public ReflectionHelper? reflectionHelper;
    public Vector3 spawnPosition;
    /// <summary>
    /// Makes death happen once: HandleDeath returns early when it is set. ResetHP and OnDisable
    /// clear it, so the object can be used again.
    /// </summary>
    public bool isKilled;

    public override void Init()
    {
        base.Init();
        ui?.Init();
        if (killable != null) killable.Enabled = true;
        InitMovementBase();
        ValidateAndFixColliderState();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isKilled = false;
    }

    public virtual void ValidateAndFixColliderState()
    {
        // Each side is capped by itself, so a box of 8 by 3 becomes 5 by 3 and its proportions
        // change.
        if (fastCollilder is BoxCollider2D box && (box.Size.X > 5 || box.Size.Y > 5))
        {
            box.Size = new Vector2(Math.Min(box.Size.X, 5), Math.Min(box.Size.Y, 5));
            LogStream.Warning(string.Format("[碰撞器修正] {0} 的BoxCollider2D尺寸被修正为: {1}", SceneObject.Name, box.Size));
        }
        else if (fastCollilder is CircleCollider2D circle && circle.Radius > 5)
        {
            circle.Radius = 5;
            LogStream.Warning(string.Format("[碰撞器修正] {0} 的CircleCollider2D半径被修正为: {1}", SceneObject.Name, circle.Radius));
        }
    }

    public virtual void InitMovementBase()
    {
        // The target must already stand at its place when Init runs, as the spawn point is read
        // from the transform.
        spawnPosition = Transform.Position;
        currentSpeed = targetSpeed = moveSpeed + GameRandom.RangeF(-speedVariation, speedVariation);
        speedChangeInterval = GameRandom.RangeF(1.5f, 3f);
        // A helper assigned beforehand is kept, and targets without a screen boundary get none.
        if (reflectionHelper == null && boundaryType == BoundaryType.Screen)
            reflectionHelper = ReflectionHelper.ForField(RongLuCamera.Get(), RongLuFieldLayout.TargetCeiling);
        // Runs after the defaults are in place, so a subclass can replace any of them here.
        OnInitMovement();
    }

    public virtual void OnInitMovement() { }

    /// <summary>
    /// Every 1.5 to 3 seconds a new target is rolled around GetBaseSpeed, and currentSpeed drifts
    /// toward it between rolls. With a frame time of 0.1 s, a speed of 2 and a target of 3, one
    /// call gives 2 + 1 * 0.2 = 2.2.
    /// </summary>
    public virtual void HandleSpeedChange()
    {
        var dt = Clock.DeltaTime;
        speedChangeTimer += dt;
        if (speedChangeTimer >= speedChangeInterval)
        {
            targetSpeed = GetBaseSpeed() + GameRandom.RangeF(-speedVariation, speedVariation);
            speedChangeTimer = 0;
            speedChangeInterval = GameRandom.RangeF(1.5f, 3f);
            OnSpeedChanged();
        }
        currentSpeed += (targetSpeed - currentSpeed) * Math.Clamp(2 * dt, 0, 1);
    }

    public virtual float GetBaseSpeed() => moveSpeed;

    public virtual void OnSpeedChanged() { }

    public virtual (Vector3 pos, Vector3 dir) CheckBoundaries(Vector3 next, Vector3 d) => boundaryType switch
    {
        BoundaryType.Screen => CheckScreenBoundaries(next, d),
        BoundaryType.FixedRange => CheckFixedRangeBoundaries(next, d),
        _ => (next, d),
    };

    public virtual (Vector3 pos, Vector3 dir) CheckScreenBoundaries(Vector3 next, Vector3 d)
    {
        if (reflectionHelper == null) return (next, d);
        // The test starts from the present position and uses currentSpeed, not the proposed step.
        // On a hit the proposed position is thrown away for the corrected one, so currentSpeed
        // should match the step the caller makes.
        if (!reflectionHelper.CheckScreenBorderReflection(Transform.Position, d, currentSpeed, Clock.DeltaTime, GetObjectRadius(), 1.1f,
                out var newDir, out var newPos)) return (next, d);
        OnBoundaryHit(newDir);
        return (newPos, newDir);
    }

    public virtual (Vector3 pos, Vector3 dir) CheckFixedRangeBoundaries(Vector3 next, Vector3 d) => (next, d);

    public virtual float GetObjectRadius()
    {
        if (body == null) return 0.5f;
        var s = body.Transform.LocalScale;
        // Half the larger side, treating the scale as a full width: a scale of 2 by 1.5 gives 1.
        // Without a body the radius is 0.5.
        return Math.Max(s.X, s.Y) * 0.5f;
    }

    public virtual string GetColliderSize() => fastCollilder switch
    {
        null => "No Collider",
        BoxCollider2D b => string.Format("Box({0:F2}, {1:F2})", b.Size.X, b.Size.Y),
        CircleCollider2D c => string.Format("Circle(r={0:F2})", c.Radius),
        var other => other.GetType().Name,
    };

    public virtual void OnBoundaryHit(Vector3 newDirection) { }

    /// <summary>
    /// Takes the step for this frame, not a velocity. The direction after a bounce is not stored
    /// here, so a subclass must pick it up in OnAfterMovement or OnBoundaryHit to keep moving the
    /// new way. A zero step gives a zero direction.
    /// </summary>
    public virtual void ApplyMovement(Vector3 m)
    {
        if (!canMove) return;
        var d = FieldMath.Normalize(m);
        var (p, d2) = CheckBoundaries(Transform.Position + m, d);
        Transform.Position = p;
        OnAfterMovement(d2);
    }

    public virtual void OnAfterMovement(Vector3 d) { }

    /// <summary>
    /// Only logs and changes nothing. Its limit of 10 is twice the cap applied at Init, so a
    /// collider warning means the size grew after that.
    /// </summary>
    public virtual void ValidateColliderState()
    {
        if (fastCollilder is BoxCollider2D b && (b.Size.X > 10 || b.Size.Y > 10))
            LogStream.Warning(string.Format("[碰撞器异常] {0} 的 BoxCollider2D 尺寸异常大: {1}", SceneObject.Name, b.Size));
        if (fastCollilder is CircleCollider2D c && c.Radius > 10)
            LogStream.Warning(string.Format("[碰撞器异常] {0} 的 CircleCollider2D 半径异常大: {1}", SceneObject.Name, c.Radius));
        var s = Transform.LocalScale;
        if (s.X > 10 || s.Y > 10 || s.Z > 10) LogStream.Warning(string.Format("[缩放异常] {0} 的缩放异常大: {1}", SceneObject.Name, s));
        if (body == null) return;
        var bs = body.Transform.LocalScale;
        if (bs.X > 10 || bs.Y > 10 || bs.Z > 10) LogStream.Warning(string.Format("[Body缩放异常] {0} 的body缩放异常大: {1}", SceneObject.Name, bs));
    }
}
