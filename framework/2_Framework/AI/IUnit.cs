using System.Numerics;
using Engine.Physics;

namespace TavrixFrameworkV3;

/// <summary>A unit with 2D physics: targets, projectiles, pick-ups and field modules of the fishing run.</summary>
public abstract partial class IUnit : IUnitBase
{
    public Rigidbody2D? mRigidbody;
    public Collider2D? fastCollilder;

    public override void InitComponents()
    {
        damageOnHit = Require<DamageOnHit>();
        damageOnHit.Init(this, contaner);
        killable = Require<Killable>();
        killable.Init(this, contaner);
        bufferable = Require<Bufferable>();
        bufferable.unitContaner = contaner;
        mRigidbody = GetComponent<Rigidbody2D>();
        fastCollilder = (Collider2D?)GetComponent<BoxCollider2D>() ?? GetComponent<CircleCollider2D>();
        InitFeedbacks();
        if (mRigidbody != null) mRigidbody.UseAutoMass = true;
        InitBrains();
        unitComponents = new List<IUnitComponent>();
        CollectLiveParts(SceneObject, unitComponents);
        for (var i = 0; i < unitComponents.Count; i++) unitComponents[i].SetUnit(this);
    }

    /// <summary>Finds and wires the unit's feedback parts, where a build has them.</summary>
    partial void InitFeedbacks();

    /// <summary>Finds the unit's brains and gives them the unit, where a build has them.</summary>
    partial void InitBrains();

    public override void ClearView() => ClearUtils.Clear(mRigidbody);

    public override void RestartView() { }

    public override void ForceTo(Vector3 vector, float factor) =>
        mRigidbody?.AddForce(new Vector2(vector.X * factor, vector.Y * factor));

    private T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException(
            "unit " + SceneObject.Name + " (" + GetType().Name + ") has no " + typeof(T).Name);
}
