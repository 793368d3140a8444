/*
 * Sums the bonuses of the equipped gems and the upgrades into one totals object and answers
 * questions about damage, reflections, time, fire rate and fish from it. RefreshPlusInfo must run
 * first: until then the getters that read Totals throw, and a later change of gems or upgrades
 * shows in them only after another refresh. GetPlusValueByItemID and GetUpdateLvByItem bypass the
 * totals and ask the upgrade domain directly.
 */
using Engine.Injection;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The fishing-run bonuses: before each run the equipped gems and the run upgrades are summed into
/// <see cref="AttribPlusTotle"/>, which holds for the whole run.
/// </summary>
public class PlusService
{
    public const string TAG = "PlusService";

    public static PlusService? Instance;

    /// <summary>The PlusService; throws naming it when none is set.</summary>
    public static PlusService Current => Engine.ManagerFront.Require(Instance, "the service container makes it at login");

    [Inject] private EiqDomain mEiqDomain = null!;
    [Inject] private UpdateDomain mUpdateDomain = null!;

    /// <summary>The totals of the last refresh; null before the first.</summary>
    public AttribPlusInfo? AttribPlusTotle;

    static PlusService() => Engine.Statics.Register(() => Instance = null);

    public PlusService() { Instance = this; }

    /// <summary>
    /// Starts from a fresh object, so repeated calls do not add up, and publishes it last: if an
    /// upgrade lookup throws, the previous totals stay in place.
    /// </summary>
    public void RefreshPlusInfo()
    {
        var total = new AttribPlusInfo();
        AddEquipmentPlusInfo(total);
        // The value is cut to a whole number before it is added, so 2.9 adds 2; the lines without
        // the cast keep the fraction.
        total.damage_All += (int)V(ItemID.DamageAllFish);
        total.damageCount += (int)V(ItemID.Update_DamageCount);
        total.LineReflections += (int)V(ItemID.UpdateAddRay);
        total.ZeLkTimeLenPlus += (int)V(ItemID.UpdateFishTime);
        total.ShootFrequencyPlus += V(ItemID.Update_ShootRate);
        total.damage_eye += (int)V(ItemID.DamageBoss);
        total.Update_FishR += V(ItemID.Update_FishR);
        total.Update_FishSpeed += V(ItemID.Update_FishSpeed);
        total.Update_BossFishCount += (int)V(ItemID.Update_BossFishCount);
        total.Update_BossR += V(ItemID.Update_BossR);
        AttribPlusTotle = total;
    }

    /// <summary>
    /// A failure is logged and not passed on; rows summed before it stay in the total and the
    /// upgrades are still added.
    /// </summary>
    private void AddEquipmentPlusInfo(AttribPlusInfo total)
    {
        try
        {
            foreach (var row in mEiqDomain.GetEquippedEiqConfigList())
            {
                total.damage_All += row.damage_All;
                total.damage_Diamonds += row.damage_Diamonds;
                total.damage_Hearts += row.damage_Hearts;
                total.damage_Clubs += row.damage_Clubs;
                total.damage_Spades += row.damage_Spades;
                total.critRate += row.critRate;
                total.damageCount += row.damageCount;
                total.LineReflections += row.LineReflections;
                total.ZeLkTimeLenPlus += row.ZeLkTimeLenPlus;
                // Gem rows hold this in hundredths, so 25 adds 0.25, while the upgrade's value is
                // added as it is.
                total.ShootFrequencyPlus += row.ShootFrequencyPlus / 100f;
            }
        }
        catch (Exception e)
        {
            LogUtils.LogError(TAG, "PlusService.AddEquipmentPlusInfo 出现异常: " + e.Message);
        }
    }

    private float V(ItemID item) => mUpdateDomain.GetPlusValueByItemID(item);

    private AttribPlusInfo Totals =>
        AttribPlusTotle ?? throw new InvalidOperationException("PlusService.RefreshPlusInfo has not run yet.");

    public int GetLineReflectionsPlus() => Totals.LineReflections;

    public float GetZeLkTimeLenPlus() => Totals.ZeLkTimeLenPlus;

    public float GetShootFrequencyPlus() => Totals.ShootFrequencyPlus;

    /// <summary>
    /// The bonus is flat and per suit: base 10 with damage_Hearts 3 gives 13. damage_eye is fed by
    /// the DamageBoss upgrade and not by gems, and a suit outside the list returns the base without
    /// needing a refresh.
    /// </summary>
    public int Damage(int baseDamage, Suits type) => type switch
    {
        Suits.Diamonds => baseDamage + Totals.damage_Diamonds,
        Suits.Clubs => baseDamage + Totals.damage_Clubs,
        Suits.Hearts => baseDamage + Totals.damage_Hearts,
        Suits.Spades => baseDamage + Totals.damage_Spades,
        Suits.Eye => baseDamage + Totals.damage_eye,
        _ => baseDamage,
    };

    public float GetFishRUpdate(FishType type) => type == FishType.Boss ? Totals.Update_BossR : Totals.Update_FishR;

    public float GetFishSpeedUpdate(FishType type) => Totals.Update_FishSpeed;

    public float GetPlusValueByItemID(ItemID itemId) => mUpdateDomain.GetPlusValueByItemID(itemId);

    public int GetUpdateLvByItem(ItemID itemId) => mUpdateDomain.GetLevelByItemID(itemId);

    public AttribPlusInfo? GetAttribPlusInfo() => AttribPlusTotle;
}
