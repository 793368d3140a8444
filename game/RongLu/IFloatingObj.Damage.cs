using Engine.Logging;
using Engine.Physics;
using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

public abstract partial class IFloatingObj
{
    private const string ObstacleTag = "Broad";

    public void OnCollisionEnter2D(Collision2D collision) => HandleCollision(collision.SceneObject);
    public void OnTriggerEnter2D(Collider2D other) => HandleCollision(other.SceneObject);
    public void OnCollisionStay2D(Collision2D collision) => HandleCollisionStay(collision.SceneObject);
    public void OnTriggerStay2D(Collider2D other) => HandleCollisionStay(other.SceneObject);
    public void OnCollisionExit2D(Collision2D collision) { }
    public void OnTriggerExit2D(Collider2D other) { }

    public virtual void HandleCollisionStay(SceneObject other) { }

    public void HandleCollision(SceneObject other)
    {
        if (IsObstacle(other))
        {
            OnObstacleCollision(other);
            return;
        }
        var atom = contaner?.GetComponentFromGobj<AtomCtrl>(other);
        // An atom on its way out (merged away, handed in) no longer hits anything.
        if (atom != null && atom.IsLive()) OnAttackerCollision(atom);
        OnOtherCollision(other);
    }

    /// <summary>The board's border boxes: on the obstacle layer, or on the board layer the field keeps them on so
    /// that atoms pass them and only the floating targets turn there.</summary>
    public virtual bool IsObstacle(SceneObject other) =>
        (other.Layer == PhysicsLayers.Obstacles || other.Layer == PhysicsLayers.N) && other.CompareTag(ObstacleTag);

    public virtual void OnObstacleCollision(SceneObject other) { }

    public virtual void OnAttackerCollision(AtomCtrl atom) => ReceiveDamage(atom, atom.power);

    public virtual void OnOtherCollision(SceneObject other) { }

    /// <summary>Area damage from a booster: the same path as a hit with that base damage.</summary>
    public void HandDamage(AtomCtrl atom, int damage) => ReceiveDamage(atom, damage);

    public void ReceiveDamage(AtomCtrl atom, int baseDamage)
    {
        var damage = CalculateDamage(baseDamage, atom);
        OnBeforeDamage(atom, damage);
        var died = killable != null && killable.Damage(damage);
        UpdateHPUI();
        if (!LogDamage(damage)) return;
        OnAfterDamage(atom, damage);
        if (died) HandleDeath(atom);
        else OnSurvival(atom, damage);
        atom.OnHitAndDamage();
    }

    public virtual int CalculateDamage(int baseDamage, AtomCtrl atom)
    {
        var d = baseDamage;
        if (atom.IsHitCritRate()) d = (int)(d * 2f);
        return d < 1 ? 1 : d;
    }

    public virtual void OnBeforeDamage(AtomCtrl atom, int damage) { }
    public virtual void OnAfterDamage(AtomCtrl atom, int damage) { }
    public virtual void OnBeforeDeath(AtomCtrl atom) { }
    public virtual void OnAfterDeath(AtomCtrl atom) { }
    public virtual void OnSurvival(AtomCtrl atom, int damage) { }

    public void HandleDeath(AtomCtrl atom)
    {
        if (isKilled) return;
        isKilled = true;
        OnBeforeDeath(atom);
        Dead(0);
        OnAfterDeath(atom);
    }

    public void HandleSurvival(AtomCtrl atom, int damage) => OnSurvival(atom, damage);

    public virtual void ResetHP()
    {
        if (killable != null)
        {
            killable.attrib.maxHp = baseHp;
            killable.ResetKillable();
        }
        UpdateHPUI();
        isKilled = false;
    }

    public virtual void UpdateHPUI()
    {
        if (ui == null || killable == null) return;
        var max = killable.attrib.maxHp;
        ui.UpdateProgress(max == 0 ? 1 : (float)killable.hp / max);
    }

    /// <summary>False (with the error logged) when the target has no hit points to measure a hit against.</summary>
    public virtual bool LogDamage(int damage)
    {
        if (killable != null && killable.attrib.maxHp != 0) return true;
        LogUtils.LogError(TAG, "最大血量为0，无法计算血量比例");
        return false;
    }
}
