/*
 * Carries one nullable property per remote tunable, so a value that was not supplied stays null
 * and can be told apart from a real 0. It holds no logic: the activity domains read the same-named
 * members of GameCfgVo, and a number set here reaches them only through those.
 */
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The remote tunables: the members of <see cref="GameCfgVo"/> as optional values. The property names are
/// the keys of the remote JSON object (and their sorted list names the remote file), so they stay exactly
/// as they are.
/// </summary>
public class GameConfigData
{
    public int? InitG { get; set; }
    public int? InitD_Slot { get; set; }
    public int? InitP_Slot { get; set; }
    public ItemVo[]? InitItems { get; set; }
    public long? RongluTimeLenUpdateK { get; set; }
    public long? RongluTimeLen { get; set; }
    public int? WarnningTime { get; set; }
    public int? InitAtomSpeed { get; set; }
    public long? MaxPowerAtom { get; set; }
    public int? BaseAtomDamage { get; set; }
    public int? BaseMaxDamageCountAtom { get; set; }
    public float? BaseCritRateAtom { get; set; }
    public int? FishCountPerLv { get; set; }
    public int? FishBaseCount { get; set; }
    public int? FishEliteCount { get; set; }
    public int? FishBossCount { get; set; }
    public int? FishBaseLv { get; set; }
    public int? FishMaxLv { get; set; }
    public int? FishBaseHp { get; set; }
    public float? FishBossHP_K { get; set; }
    public int? FishHpPerLv { get; set; }
    public int? FishBossHpPerLv { get; set; }
    public int? FishEliteHpPerLv { get; set; }
    public int? FishBossHp4Newer { get; set; }
    /// <summary>
    /// Entries keep their insertion order, so the order of the thresholds is part of the value.
    /// </summary>
    public OrderedDictionary<CBlock2Type, int>? BlockCreateStepThresholds { get; set; }
    public OrderedDictionary<CBlock2Type, float>? BlockCreateWeights { get; set; }
    public int? ShipPowerPerLv { get; set; }
    public int? BaseOpenLootGetCount { get; set; }
    public int? EyeGetDPerLv { get; set; }
    public float? Volume_Music { get; set; }
    public double? Priate_RefreshPrice { get; set; }
    public int? PowerGetPerWar { get; set; }
    public int? ModelPriceScale4FKShop { get; set; }
    public int? ExpMin2AddPeople { get; set; }
    public float? ExpPerLevelK { get; set; }
    public double? GiftCD { get; set; }
    public int? GoldPerStory { get; set; }
    public int? GoldPerSlot { get; set; }
    public int? GoldPerPeopleLv { get; set; }
    public int? GoldGiftBase { get; set; }
    public int? UpdatePrice_You { get; set; }
    public int? UpdatePrice_Shezhang { get; set; }
    public int? FishingWinGCount { get; set; }
    /// <summary>
    /// OfflineRewardDomain casts this to long before capping the gold, so a fraction is dropped:
    /// 500.9 caps at 500.
    /// </summary>
    public float? MaxOfflineRewardCountG { get; set; }
    /// <summary>
    /// Copied into the account's record when that is made, so a later change leaves existing
    /// records alone. At 3, 150 offline seconds count as 2 whole minutes and pay 6 gold.
    /// </summary>
    public int? OfflineReward_GperMinute { get; set; }
    /// <summary>
    /// An existing bank stores its capacity and picks up a new base only at its next level-up.
    /// </summary>
    public int? ChuXu_BaseMaxG { get; set; }
    /// <summary>
    /// Applies above level 1: base 1000 and factor 2 give 2000 at level 2 and 4000 at level 3.
    /// </summary>
    public int? ChuXu_GK_PerLv { get; set; }
    public int? ChuXu_maxLv { get; set; }
    public int? AdCounter_RewardG { get; set; }
    /// <summary>
    /// Limits only the reported count; the account's AD_R item count is left as it is.
    /// </summary>
    public int? AdCounter_MaxCount { get; set; }
    /// <summary>
    /// Seconds, with an exclusive end: at 600 the buff is already off when 600 seconds have passed.
    /// </summary>
    public long? Buff_eff_TLen { get; set; }
    public float? Ad2AtLastSec { get; set; }
    public int? Ad2AddTimeSecond { get; set; }
    public int? Ad2AddTimeCDMin { get; set; }
    public int? Ad2AddTimeFromLv { get; set; }
    public int? TreasureMaxHpPerLv { get; set; }
    public int? TreasurePriceK_PerLv { get; set; }
    public int? TreasurePriceK_PerSubLv { get; set; }
    public int? TreasureMaxInBag { get; set; }
    public int? TreasureLootMaxLv { get; set; }
    public int? TreasureLootMaxCount { get; set; }
    public int? HC_MaxRebornCount { get; set; }
    public int? TreasureLootMaxRandomCount { get; set; }
    public int? TreasureLootMaxRandomLv { get; set; }
}
