namespace Game;

/// <summary>A set of fishing-run bonuses: one gem's, or the totals of the equipped gems and upgrades.</summary>
public class AttribPlusInfo
{
    public int damage_All;
    public int damage_Diamonds;
    public int damage_Hearts;
    public int damage_Clubs;
    public int damage_Spades;
    public int damage_eye;
    /// <summary>Critical rate in percentage points.</summary>
    public int critRate;
    public int damageCount;
    public int LineReflections;
    /// <summary>Extra run seconds.</summary>
    public int ZeLkTimeLenPlus;
    /// <summary>A gem row gives percent; the totals hold a fraction.</summary>
    public float ShootFrequencyPlus;
    public float Update_FishR;
    public float Update_BossR;
    public float Update_FishSpeed;
    public int Update_BossFishCount;
}
