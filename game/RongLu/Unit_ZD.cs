using Engine.Randomness;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Base of the field's projectiles: the run's bonuses, a limited number of hits and the critical chance.</summary>
public abstract class Unit_ZD : IUnit
{
    public AttribPlusInfo? plusInfo;
    public int maxDamageCount = 3;
    public int currentDamageCount;
    /// <summary>Critical chance in percent: 0.05 is one hit in 2000.</summary>
    public float critRate;

    public abstract bool CanDead();

    public void SetPlusInfo(AttribPlusInfo? info) => plusInfo = info;

    /// <summary>Counts a hit dealt; a projectile carrying nothing dies once it has used up its hits.</summary>
    public virtual void OnHitAndDamage()
    {
        currentDamageCount += 1;
        if (currentDamageCount >= maxDamageCount && CanDead()) Dead(0);
    }

    public bool IsHitCritRate()
    {
        if (critRate <= 0) return false;
        return GameRandom.RangeF(0, 100) < critRate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        currentDamageCount = 0;
    }
}
