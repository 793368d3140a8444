using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>A unit's hit points. Once dead it ignores further damage and regains nothing until re-enabled.</summary>
public class Killable : Component, IOnUpdateable
{
    public KillableAttribVo attrib = new();
    public int hp;
    /// <summary>Carried for the templates; damage does not read it.</summary>
    public bool isInvincible;
    public bool isDead;
    public Action<Killable, int, int>? OnHpChange;
    public Action<int, int>? OnDamage;
    public Action? OnDead;
    public UnitContaner? unitContaner;
    public IUnit? unit;

    protected override void OnEnable() => ResetKillable();

    /// <summary>Takes the damage; true when it killed. A dead part ignores the hit and returns false.</summary>
    public bool Damage(int damage)
    {
        if (isDead) return false;
        hp = Math.Max(hp - damage, 0);
        OnHpChange?.Invoke(this, hp, attrib.maxHp);
        OnDamage?.Invoke(damage, hp);
        if (hp > 0) return false;
        hp = 0;
        isDead = true;
        OnDead?.Invoke();
        return true;
    }

    public bool IsWillDead(int damage) => hp - damage <= 0;

    /// <summary>Sets the hit points, capped at the maximum; listeners hear the value asked for.</summary>
    public void SetHp(int hp, bool change)
    {
        this.hp = Math.Min(hp, attrib.maxHp);
        OnHpChange?.Invoke(this, hp, attrib.maxHp);
    }

    /// <summary>Kills the part at once; a part already dead is left alone.</summary>
    public void ForceDead()
    {
        if (isDead) return;
        isDead = true;
        OnDead?.Invoke();
    }

    public void ResetKillable()
    {
        hp = attrib.maxHp;
        isDead = false;
    }

    public bool IsDead() => isDead;

    public void Init(IUnit unit, UnitContaner? container)
    {
        this.unit = unit;
        unitContaner = container;
    }

    public void OnUpdate() { }

    public void OnUpdatePerSecond()
    {
        if (isDead) return;
        hp = Math.Min(hp + attrib.hpUpperSercond, attrib.maxHp);
        OnHpChange?.Invoke(this, hp, attrib.maxHp);
    }
}
