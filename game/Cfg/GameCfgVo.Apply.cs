/*
 * Copies remote tunables over the static fields of GameCfgVo. ApplyConfig first lets RefusedMember
 * inspect the whole record, and only then writes, so a refused record leaves every field as it
 * was. The pairing of record members and fields is written out by hand, while the check goes
 * through the record's properties by reflection. The static constructor of GameCfgVo runs before
 * ApplyConfig can, so the built-in values are in place before anything is overwritten.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game;

public partial class GameCfgVo
{
    /// <summary>
    /// Overwrites each tunable for which the remote record carries a value. A null record changes nothing;
    /// a missing or empty item list or map keeps the default; a received map replaces the whole default
    /// map, in its own order. Values are taken as they come, without range checks, except that a record
    /// holding a null item or a number that is not finite is refused whole (logged with the member's name),
    /// since a new world or any rule reading it would fail later.
    /// </summary>
    public static void ApplyConfig(GameConfigData? config)
    {
        // With no record the current values stay, and nothing is logged.
        if (config == null) return;
        // This has to come before the first assignment: a refusal found halfway would leave a mix
        // of remote and current values.
        string? refused = RefusedMember(config);
        if (refused != null)
        {
            LogStream.Error(HttpLoadCfgHelper.RefusedText + refused);
            return;
        }
        // HasValue tells a number that was sent from one that was left out: a record with InitG =
        // 0 sets 0, while one without InitG keeps 100 after a fresh start. The assignments do not
        // depend on each other, so their order is free. A new tunable needs a line here as well as
        // a default in SetDefaults; without the line its remote value is checked but not applied.
        if (config.InitG.HasValue) InitG = config.InitG.Value;
        if (config.InitD_Slot.HasValue) InitD_Slot = config.InitD_Slot.Value;
        if (config.InitP_Slot.HasValue) InitP_Slot = config.InitP_Slot.Value;
        if (config.RongluTimeLenUpdateK.HasValue) RongluTimeLenUpdateK = config.RongluTimeLenUpdateK.Value;
        if (config.RongluTimeLen.HasValue) RongluTimeLen = config.RongluTimeLen.Value;
        if (config.WarnningTime.HasValue) WarnningTime = config.WarnningTime.Value;
        if (config.InitAtomSpeed.HasValue) InitAtomSpeed = config.InitAtomSpeed.Value;
        if (config.MaxPowerAtom.HasValue) MaxPowerAtom = config.MaxPowerAtom.Value;
        if (config.BaseAtomDamage.HasValue) BaseAtomDamage = config.BaseAtomDamage.Value;
        if (config.BaseMaxDamageCountAtom.HasValue) BaseMaxDamageCountAtom = config.BaseMaxDamageCountAtom.Value;
        if (config.BaseCritRateAtom.HasValue) BaseCritRateAtom = config.BaseCritRateAtom.Value;
        if (config.FishCountPerLv.HasValue) FishCountPerLv = config.FishCountPerLv.Value;
        if (config.FishBaseCount.HasValue) FishBaseCount = config.FishBaseCount.Value;
        if (config.FishEliteCount.HasValue) FishEliteCount = config.FishEliteCount.Value;
        if (config.FishBossCount.HasValue) FishBossCount = config.FishBossCount.Value;
        if (config.FishBaseLv.HasValue) FishBaseLv = config.FishBaseLv.Value;
        // Related numbers are taken one by one. A record with only FishMaxLv = 20 leaves
        // FishBaseLv at its current value, 1 by default, and nothing here compares the two.
        if (config.FishMaxLv.HasValue) FishMaxLv = config.FishMaxLv.Value;
        if (config.FishBaseHp.HasValue) FishBaseHp = config.FishBaseHp.Value;
        if (config.FishBossHP_K.HasValue) FishBossHP_K = config.FishBossHP_K.Value;
        if (config.FishHpPerLv.HasValue) FishHpPerLv = config.FishHpPerLv.Value;
        if (config.FishBossHpPerLv.HasValue) FishBossHpPerLv = config.FishBossHpPerLv.Value;
        if (config.FishEliteHpPerLv.HasValue) FishEliteHpPerLv = config.FishEliteHpPerLv.Value;
        if (config.FishBossHp4Newer.HasValue) FishBossHp4Newer = config.FishBossHp4Newer.Value;
        if (config.ShipPowerPerLv.HasValue) ShipPowerPerLv = config.ShipPowerPerLv.Value;
        if (config.BaseOpenLootGetCount.HasValue) BaseOpenLootGetCount = config.BaseOpenLootGetCount.Value;
        if (config.EyeGetDPerLv.HasValue) EyeGetDPerLv = config.EyeGetDPerLv.Value;
        if (config.Volume_Music.HasValue) Volume_Music = config.Volume_Music.Value;
        // This field and GiftCD are doubles, while the other fractional tunables are floats;
        // RefusedMember has a case for each of the two types.
        if (config.Priate_RefreshPrice.HasValue) Priate_RefreshPrice = config.Priate_RefreshPrice.Value;
        if (config.PowerGetPerWar.HasValue) PowerGetPerWar = config.PowerGetPerWar.Value;
        if (config.ModelPriceScale4FKShop.HasValue) ModelPriceScale4FKShop = config.ModelPriceScale4FKShop.Value;
        if (config.ExpMin2AddPeople.HasValue) ExpMin2AddPeople = config.ExpMin2AddPeople.Value;
        if (config.ExpPerLevelK.HasValue) ExpPerLevelK = config.ExpPerLevelK.Value;
        if (config.GiftCD.HasValue) GiftCD = config.GiftCD.Value;
        if (config.GoldPerStory.HasValue) GoldPerStory = config.GoldPerStory.Value;
        if (config.GoldPerSlot.HasValue) GoldPerSlot = config.GoldPerSlot.Value;
        if (config.GoldPerPeopleLv.HasValue) GoldPerPeopleLv = config.GoldPerPeopleLv.Value;
        if (config.GoldGiftBase.HasValue) GoldGiftBase = config.GoldGiftBase.Value;
        if (config.UpdatePrice_You.HasValue) UpdatePrice_You = config.UpdatePrice_You.Value;
        if (config.UpdatePrice_Shezhang.HasValue) UpdatePrice_Shezhang = config.UpdatePrice_Shezhang.Value;
        if (config.FishingWinGCount.HasValue) FishingWinGCount = config.FishingWinGCount.Value;
        if (config.MaxOfflineRewardCountG.HasValue) MaxOfflineRewardCountG = config.MaxOfflineRewardCountG.Value;
        if (config.OfflineReward_GperMinute.HasValue) OfflineReward_GperMinute = config.OfflineReward_GperMinute.Value;
        if (config.ChuXu_BaseMaxG.HasValue) ChuXu_BaseMaxG = config.ChuXu_BaseMaxG.Value;
        if (config.ChuXu_GK_PerLv.HasValue) ChuXu_GK_PerLv = config.ChuXu_GK_PerLv.Value;
        if (config.ChuXu_maxLv.HasValue) ChuXu_maxLv = config.ChuXu_maxLv.Value;
        if (config.AdCounter_RewardG.HasValue) AdCounter_RewardG = config.AdCounter_RewardG.Value;
        if (config.AdCounter_MaxCount.HasValue) AdCounter_MaxCount = config.AdCounter_MaxCount.Value;
        if (config.Buff_eff_TLen.HasValue) Buff_eff_TLen = config.Buff_eff_TLen.Value;
        if (config.Ad2AtLastSec.HasValue) Ad2AtLastSec = config.Ad2AtLastSec.Value;
        if (config.Ad2AddTimeSecond.HasValue) Ad2AddTimeSecond = config.Ad2AddTimeSecond.Value;
        if (config.Ad2AddTimeCDMin.HasValue) Ad2AddTimeCDMin = config.Ad2AddTimeCDMin.Value;
        if (config.Ad2AddTimeFromLv.HasValue) Ad2AddTimeFromLv = config.Ad2AddTimeFromLv.Value;
        if (config.TreasureMaxHpPerLv.HasValue) TreasureMaxHpPerLv = config.TreasureMaxHpPerLv.Value;
        if (config.TreasurePriceK_PerLv.HasValue) TreasurePriceK_PerLv = config.TreasurePriceK_PerLv.Value;
        if (config.TreasurePriceK_PerSubLv.HasValue) TreasurePriceK_PerSubLv = config.TreasurePriceK_PerSubLv.Value;
        if (config.TreasureMaxInBag.HasValue) TreasureMaxInBag = config.TreasureMaxInBag.Value;
        if (config.TreasureLootMaxLv.HasValue) TreasureLootMaxLv = config.TreasureLootMaxLv.Value;
        if (config.TreasureLootMaxCount.HasValue) TreasureLootMaxCount = config.TreasureLootMaxCount.Value;
        if (config.HC_MaxRebornCount.HasValue) HC_MaxRebornCount = config.HC_MaxRebornCount.Value;
        // TreasureLootMaxRandomCount and TreasureLootMaxCount are separate fields with defaults 2
        // and 4; sending one does not move the other.
        if (config.TreasureLootMaxRandomCount.HasValue) TreasureLootMaxRandomCount = config.TreasureLootMaxRandomCount.Value;
        if (config.TreasureLootMaxRandomLv.HasValue) TreasureLootMaxRandomLv = config.TreasureLootMaxRandomLv.Value;
        // The pattern fails for null as well as for length zero, so the starting items cannot be
        // emptied from here. The field takes the record's own array, not a copy, so the two share
        // it afterwards.
        if (config.InitItems is { Length: > 0 } items) initItems = items;
        // Nothing is merged: a record with only Boom = 20 leaves Boom as the sole entry, and
        // Pirate, Loot, Eye and MsgInBottle lose their thresholds. The order of the entries
        // matters too, because the board generator scans them in sequence.
        if (config.BlockCreateStepThresholds is { Count: > 0 } thresholds) BlockCreateStepThresholds = thresholds;
        // Replaced whole like the thresholds, so a suit left out of the received map has no weight
        // any more. RefusedMember has already checked that the weights are finite; zero and
        // negative ones pass.
        if (config.BlockCreateWeights is { Count: > 0 } weights) BlockCreateWeights = weights;
    }

    // The first member holding a null entry or a number outside its type's finite range, or null.
    private static string? RefusedMember(GameConfigData config)
    {
        // Walking the properties by reflection covers a new public property without a change here,
        // as long as its type matches one of the cases below.
        foreach (var p in typeof(GameConfigData).GetProperties())
        {
            // GetValue boxes a nullable number as the plain number, or as null when it has no
            // value. A float? therefore reaches the float case, and a member that was not sent
            // matches no case and is accepted.
            switch (p.GetValue(config))
            {
                // The two labels share one return. A finite number fails its guard, matches
                // nothing further down and lets the loop go on; NaN and both infinities are
                // refused.
                case float f when !float.IsFinite(f):
                case double d when !double.IsFinite(d):
                    return p.Name;
                // IndexOf gives -1 when no entry is null, so an empty array passes here and is
                // then ignored by ApplyConfig.
                case ItemVo[] items when Array.IndexOf(items, null) >= 0:
                    return p.Name;
                // Only the weights need this look inside, since the thresholds are whole numbers
                // and cannot be NaN or infinite.
                case OrderedDictionary<CBlock2Type, float> weights:
                    foreach (var w in weights.Values)
                        if (!float.IsFinite(w)) return p.Name;
                    // Leaves the switch, not the outer loop, so the remaining properties are still
                    // checked.
                    break;
            }
        }
        // Null means that the record is accepted; ApplyConfig treats a non-null name as a refusal.
        return null;
    }
}
