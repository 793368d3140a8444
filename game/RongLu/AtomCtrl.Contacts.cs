/*
 * Handles what an atom touches. Solid and trigger contacts meet in ContactBegin, which records the
 * object in Hiting and then tries a merge or a bounce; ContactEnd frees the slot again. With
 * collisionType 1 a trigger instead goes to FishRebound and leaves Hiting alone. Both bounces
 * store the new way through Direct, set the body's velocity from it and announce the change. A
 * separate record of the last collision backs the cooldown test in CanProcessNewCollision.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public partial class AtomCtrl : ICollisionHandler2D, ITriggerHandler2D
{
    private const string FishTag = "Fish";

    public void OnCollisionEnter2D(Collision2D collision) => ContactBegin(collision.SceneObject, collision, false);

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (collisionType == 1)
        {
            FishRebound(other.SceneObject);
            return;
        }
        ContactBegin(other.SceneObject, null, true);
    }

    public void OnCollisionStay2D(Collision2D collision) { }

    public void OnTriggerStay2D(Collider2D other) { }

    public void OnCollisionExit2D(Collision2D collision) => ContactEnd(collision.SceneObject);

    public void OnTriggerExit2D(Collider2D other) => ContactEnd(other.SceneObject);

    private void ContactBegin(SceneObject other, Collision2D? collision, bool trigger)
    {
        // One contact at a time: while Hiting is set, further contacts are ignored until that same
        // object leaves.
        if (Hiting != null || deadPending) return;
        Hiting = other;
        // Without an AtomCtrl on the object, or without a container to ask, the contact counts as
        // an obstacle. Triggers can merge but not bounce here, since a bounce needs the
        // collision's contact point.
        var atom = contaner?.GetComponentFromGobj<AtomCtrl>(other);
        if (atom == null)
        {
            if (collision != null) ObstacleReflection(collision);
        }
        // A merge's survivor flies on along its line and a dying loser is in nobody's way; two atoms that do not
        // merge (one too young) bounce off each other as off a reef.
        else if (!atom.deadPending && !atom.IsDead() && !TiggerAtom(atom) && !deadPending && collision != null)
            ObstacleReflection(collision);
        if (trigger) StayTime = (float)Clock.RealtimeSinceStartup;
    }

    private void ContactEnd(SceneObject other)
    {
        // The end of a contact that was ignored must not free the slot held by another object.
        if (Hiting != other) return;
        Hiting = null;
        StayTime = 0;
    }

    /// <summary>Bounces off a fish, away from its centre (straight back when exactly on it).</summary>
    private void FishRebound(SceneObject other)
    {
        if (deadPending || other.Layer != PhysicsLayers.G2 || !other.CompareTag(FishTag)) return;
        var away = Transform.Position - other.Transform.Position;
        var n = FieldMath.Normalize(new Vector2(away.X, away.Y));
        // Centres that coincide give no direction, so the reversed flight direction serves as the
        // normal.
        if (n == Vector2.Zero) n = -dir;
        Direct = FieldMath.Normalize(FieldMath.Mirror(dir, n));
        // Uses dir after the Direct setter has normalized it, so the bounce keeps the atom's
        // speed.
        if (rig2D != null) rig2D.Velocity = dir * speed;
        MsgHelperFunc.Atom_DirectionChange(this);
    }

    private void ObstacleReflection(Collision2D collision)
    {
        if (!ReflectionHelper.ShouldChangeDirection(collision.SceneObject.Tag) || collision.ContactCount < 1) return;
        var contact = collision.GetContact(0);
        var n = new Vector3(contact.Normal, 0);
        var hit = new Vector3(contact.Point, 0);
        var pos = Transform.Position;
        // A normal too short to use is replaced by the direction from the contact point to the
        // atom, or by the reversed flight direction if those two points coincide as well.
        if (n.Length() < 0.01f)
        {
            LogStream.Warning(string.Format("法线向量异常: {0}, 使用默认法线", n));
            n = FieldMath.Normalize(pos - hit);
            if (n.Length() < 0.01f) n = -FieldMath.Normalize(new Vector3(dir, 0));
            n.Z = 0;
        }
        n = FieldMath.Normalize(n);
        var d = FieldMath.Normalize(new Vector3(dir, 0));
        if (d.Length() < 0.01f)
        {
            LogStream.Warning("当前运动方向异常，跳过反射");
            return;
        }
        // The atom is already leaving the surface, and mirroring it now would send it back in.
        // Flying along (0,1) from a surface with normal (0,1) gives 1 and is skipped; head-on
        // flight gives -1 and goes on.
        if (Vector3.Dot(d, n) > 0.1f) return;
        reflectionHelper?.UpdateValidPosition(SceneObject.InstanceId, pos, contact);
        reflectionHelper!.CalculateCollisionReflection(pos, d, hit, n, CollisionRadius, AtomCtrlCollR_K, out var r, out var newPos);
        // The calculated way must not point into the surface; if it does, the plain mirror image
        // of d replaces it.
        if (Vector3.Dot(r, n) < 0)
        {
            LogStream.Warning("新方向仍然朝向碰撞面，强制使用镜面反射");
            r = FieldMath.Mirror(d, n);
        }
        Direct = new Vector2(r.X, r.Y);
        rig2D?.MovePosition(new Vector2(newPos.X, newPos.Y));
        if (rig2D != null) rig2D.Velocity = dir * speed;
        MsgHelperFunc.Atom_DirectionChange(this);
    }

    /// <summary>Asks the game manager to merge this atom with one it touches.</summary>
    public bool TiggerAtom(AtomCtrl? other)
    {
        if (other == null || deadPending || other.deadPending || other.IsDead() || other.type != AtomType.Damage) return false;
        // An atom must be older than 0.1 s of real time to start a merge; only this atom's age is
        // tested, not the other's.
        if (Clock.RealtimeSinceStartup - creatTime <= 0.1) return false;
        return GameMgr.MergedAtom(this, other);
    }

    /// <summary>True for an object other than the last recorded one, or for the same one after the cooldown once the atom has moved on.</summary>
    public bool CanProcessNewCollision(SceneObject other)
    {
        if (other.InstanceId != lastCollisionObjectId) return true;
        if (Clock.RealtimeSinceStartup - lastCollisionTime < collisionCooldown) return false;
        // With the default values, the same object counts again after 0.15 s and at least 0.3
        // units away from the recorded position.
        return Vector3.Distance(Transform.Position, lastCollisionPosition) >= minMovementForNewCollision;
    }

    /// <summary>
    /// Fills the record that CanProcessNewCollision compares against; until it is called, that test
    /// keeps judging by the previous collision.
    /// </summary>
    public void RecordCollision(SceneObject other)
    {
        lastCollisionObjectId = other.InstanceId;
        lastCollisionTime = (float)Clock.RealtimeSinceStartup;
        lastCollisionPosition = Transform.Position;
        lastCollisionDirection = new Vector3(dir, 0);
    }

    public bool CanHitOtherAtom() => Clock.RealtimeSinceStartup - creatTime > 0.1;
}
