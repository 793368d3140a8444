namespace TavrixFrameworkV3;

public class DamageAttribVo
{
    /// <summary>Lowest damage, inclusive.</summary>
    public int atkMin;
    /// <summary>Damage bound, exclusive; 0 switches contact damage off.</summary>
    public int atkMax;
    /// <summary>Chance of a critical hit in percent.</summary>
    public int critRate;
    public float critK;
}
