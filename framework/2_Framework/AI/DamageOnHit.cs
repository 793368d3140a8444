using System.Numerics;
using Engine.Physics;
using Engine.Randomness;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Deals random damage, sometimes critical, to the unit its object touches and announces the hit. Which
/// units can touch is decided by the collision rules of the forces' layers, not here.
/// </summary>
public class DamageOnHit : Component, ITriggerHandler2D, ICollisionHandler2D
{
    public DamageAttribVo attrib = new();
    public UnitContaner? unitContaner;
    public IUnit? unit;
    /// <summary>Named as the source of the damage instead of <see cref="unit"/> when set.</summary>
    public IUnit? damageFrom;

    public void Init(IUnit unit, UnitContaner? container)
    {
        this.unit = unit;
        unitContaner = container;
    }

    public void OnTriggerEnter2D(Collider2D other) => OnContact(other);

    public void OnCollisionEnter2D(Collision2D collision) => OnContact(collision.Collider);

    public void OnTriggerStay2D(Collider2D other) { }

    public void OnTriggerExit2D(Collider2D other) { }

    public void OnCollisionStay2D(Collision2D collision) { }

    public void OnCollisionExit2D(Collision2D collision) { }

    private void OnContact(Collider2D other)
    {
        if (unitContaner == null || !Enabled || attrib.atkMax == 0) return;
        var target = unitContaner.TryGetUnitObj(other.SceneObject);
        // A unit that already died stays findable until the container takes it back, but is hit no more.
        if (target == null || target.IsDying()) return;
        var p = Transform.Position;
        var point = other.ClosestPoint(new Vector2(p.X, p.Y));
        Hurt(target.killable, point);
    }

    /// <summary>
    /// Damages the part and broadcasts <see cref="Evts.MsgStr_UnitHit"/> after the hit points changed. A part
    /// without hit points, or one already dead and waiting for its unit's death, is not hit.
    /// </summary>
    public void Hurt(Killable? killable, Vector2 point)
    {
        if (killable == null || killable.isDead) return;
        var damage = GameRandom.RangeI(attrib.atkMin, attrib.atkMax);
        if (GameRandom.RangeI(0, 100) < attrib.critRate) damage = (int)(attrib.critK * damage);
        killable.Damage(damage);
        var bus = EventBus.instance ?? throw new InvalidOperationException("no EventBus for the hit of " + Name);
        var msg = bus.GetNewMsg(Evts.MsgStr_UnitHit);
        msg.dataObj_0 = BoxedDamage(damage);
        msg.dataObj_1 = damageFrom ?? unit;
        msg.dataObj_2 = killable.unit;
        msg.feedback_pos = new Vector3(point.X, point.Y, 0f);
        msg.feedback_from = unit;
        bus.broadcast(msg, EventBus.DefaultTopic);
    }

    // Boxes of the usual damage values, made once and never changed, so a hit's message costs no box.
    private static readonly object[] DamageBoxes = MakeDamageBoxes(1024);

    private static object[] MakeDamageBoxes(int count)
    {
        var boxes = new object[count];
        for (var i = 0; i < count; i++) boxes[i] = i;
        return boxes;
    }

    private static object BoxedDamage(int damage) =>
        (uint)damage < (uint)DamageBoxes.Length ? DamageBoxes[damage] : damage;
}
