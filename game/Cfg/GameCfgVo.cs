/*
 * Holds the tunables as public static fields and gives them their built-in values. The static
 * constructor runs on first use, fills the fields through SetDefaults and registers that same
 * method for later resets. ApplyConfig may then overwrite single fields from a remote record.
 * SetDefaults also wipes such remote values, so ApplyConfig has to run again after a reset if they
 * are still wanted.
 */
using System.Diagnostics.CodeAnalysis;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The game's tunable numbers. Every rule reads them here when it needs them; the remote tunables may
/// overwrite them once at start-up (<see cref="ApplyConfig"/>), after which they stay as they are.
/// </summary>
public partial class GameCfgVo
{
    /// <summary>
    /// The fields are neither const nor readonly because SetDefaults and ApplyConfig write them
    /// after construction. Code that copies a value before ApplyConfig runs keeps the built-in
    /// number, so read the field at the moment of use.
    /// </summary>
    public static int InitG;
    public static int InitD_Slot;
    public static int InitP_Slot;
    /// <summary>
    /// SetDefaults and ApplyConfig both leave at least one entry here, as an empty remote list is
    /// ignored.
    /// </summary>
    public static ItemVo[] initItems;
    public static long RongluTimeLenUpdateK;
    public static long RongluTimeLen;
    public static int WarnningTime;
    public static int InitAtomSpeed;
    public static long MaxPowerAtom;
    public static int BaseAtomDamage;
    public static int BaseMaxDamageCountAtom;
    public static float BaseCritRateAtom;
    public static int FishCountPerLv;
    public static int FishBaseCount;
    public static int FishEliteCount;
    public static int FishBossCount;
    public static int FishBaseLv;
    public static int FishMaxLv;
    public static int FishBaseHp;
    public static float FishBossHP_K;
    public static int FishHpPerLv;
    public static int FishBossHpPerLv;
    public static int FishEliteHpPerLv;
    public static int FishBossHp4Newer;
    /// <summary>Scanned in order by the board generator: the first special type that is due wins.</summary>
    public static OrderedDictionary<CBlock2Type, int> BlockCreateStepThresholds;
    /// <summary>Walked in order by the generator's weighted pick.</summary>
    public static OrderedDictionary<CBlock2Type, float> BlockCreateWeights;
    public static int ShipPowerPerLv;
    public static int BaseOpenLootGetCount;
    public static int EyeGetDPerLv;
    /// <summary>
    /// ApplyConfig lets in only a finite number here but does not clamp it, so a remote value above
    /// 1 or below 0 arrives unchanged.
    /// </summary>
    public static float Volume_Music;
    public static double Priate_RefreshPrice;
    public static int PowerGetPerWar;
    public static int ModelPriceScale4FKShop;
    public static int ExpMin2AddPeople;
    public static float ExpPerLevelK;
    public static double GiftCD;
    public static int GoldPerStory;
    public static int GoldPerSlot;
    public static int GoldPerPeopleLv;
    public static int GoldGiftBase;
    public static int UpdatePrice_You;
    public static int UpdatePrice_Shezhang;
    public static int FishingWinGCount;
    public static float MaxOfflineRewardCountG;
    public static int OfflineReward_GperMinute;
    public static int ChuXu_BaseMaxG;
    public static int ChuXu_GK_PerLv;
    public static int ChuXu_maxLv;
    public static int AdCounter_RewardG;
    public static int AdCounter_MaxCount;
    public static long Buff_eff_TLen;
    public static float Ad2AtLastSec;
    public static int Ad2AddTimeSecond;
    public static int Ad2AddTimeCDMin;
    public static int Ad2AddTimeFromLv;
    public static int TreasureMaxHpPerLv;
    public static int TreasurePriceK_PerLv;
    public static int TreasurePriceK_PerSubLv;
    public static int TreasureMaxInBag;
    public static int TreasureLootMaxLv;
    public static int TreasureLootMaxCount;
    public static int HC_MaxRebornCount;
    public static int TreasureLootMaxRandomCount;
    public static int TreasureLootMaxRandomLv;

    static GameCfgVo()
    {
        // The direct call fills the fields before any reader sees them. Through its MemberNotNull
        // attribute it also tells the nullable analysis that the item list and both maps are set
        // when the constructor ends.
        SetDefaults();
        Engine.Statics.Register(SetDefaults);
    }

    /// <summary>Nothing creates instances; the values are static.</summary>
    public GameCfgVo() { }

    /// <summary>Puts every tunable back to its built-in value (start-up, and between tests).</summary>
    [MemberNotNull(nameof(initItems), nameof(BlockCreateStepThresholds), nameof(BlockCreateWeights))]
    public static void SetDefaults()
    {
        // Each tunable needs an assignment in this method, since the declarations have no initial
        // values. One left out would start at zero, or null for a list or map, and would keep its
        // remote value through a reset.
        InitG = 100;
        InitD_Slot = 100;
        InitP_Slot = 0;
        // A new array is built on each call, as are both maps below, so changes made to an earlier
        // one do not survive a reset.
        initItems = new[] { new ItemVo(ItemID.fk_jiaqiang, 1, 0) };
        RongluTimeLenUpdateK = 3;
        RongluTimeLen = 30;
        WarnningTime = 5;
        InitAtomSpeed = 15;
        MaxPowerAtom = 99999;
        BaseAtomDamage = 1;
        BaseMaxDamageCountAtom = 1;
        BaseCritRateAtom = 0.05f;
        FishCountPerLv = 2;
        FishBaseCount = 6;
        FishEliteCount = 1;
        FishBossCount = 1;
        FishBaseLv = 1;
        FishMaxLv = 12;
        FishBaseHp = 1;
        FishBossHP_K = 1.6f;
        FishHpPerLv = 3;
        FishBossHpPerLv = 50;
        FishEliteHpPerLv = 5;
        FishBossHp4Newer = 3;
        // The order of the entries is the order of the scan, not of the numbers: when Pirate (12)
        // and MsgInBottle (9) are both due, Pirate wins because it comes first. Sorting the list
        // by threshold would change which block appears. GoldSea and Shipwreck have no built-in
        // threshold.
        BlockCreateStepThresholds = new OrderedDictionary<CBlock2Type, int>
        {
            { CBlock2Type.Pirate, 12 },
            { CBlock2Type.Loot, 16 },
            { CBlock2Type.Eye, 24 },
            { CBlock2Type.Boom, 32 },
            { CBlock2Type.MsgInBottle, 9 },
        };
        // Four equal weights add up to 40, so a weighted pick gives each suit 10 / 40, a quarter.
        // The special kinds have no built-in weight; adding one here would also lower the share of
        // the fish.
        BlockCreateWeights = new OrderedDictionary<CBlock2Type, float>
        {
            { CBlock2Type.Fish_Diamonds, 10f },
            { CBlock2Type.Fish_Clubs, 10f },
            { CBlock2Type.Fish_Hearts, 10f },
            { CBlock2Type.Fish_Spades, 10f },
        };
        ShipPowerPerLv = 3;
        BaseOpenLootGetCount = 10;
        EyeGetDPerLv = 50;
        Volume_Music = 0.35f;
        Priate_RefreshPrice = 2.0;
        PowerGetPerWar = 3;
        ModelPriceScale4FKShop = 2;
        ExpMin2AddPeople = 100;
        // The fractional defaults are finite, as RefusedMember demands of remote ones; SetDefaults
        // itself does not go through that check.
        ExpPerLevelK = 0.2f;
        GiftCD = 1800.0;
        GoldPerStory = 30;
        GoldPerSlot = 10;
        GoldPerPeopleLv = 100;
        GoldGiftBase = 30;
        UpdatePrice_You = 100;
        UpdatePrice_Shezhang = 100;
        FishingWinGCount = 10;
        MaxOfflineRewardCountG = 10000.0f;
        OfflineReward_GperMinute = 10;
        ChuXu_BaseMaxG = 1500;
        ChuXu_GK_PerLv = 2;
        ChuXu_maxLv = 10;
        AdCounter_RewardG = 1000000;
        AdCounter_MaxCount = 30;
        Buff_eff_TLen = 600;
        Ad2AtLastSec = 2.0f;
        Ad2AddTimeSecond = 30;
        Ad2AddTimeCDMin = 1;
        Ad2AddTimeFromLv = 2;
        TreasureMaxHpPerLv = 10;
        TreasurePriceK_PerLv = 25;
        TreasurePriceK_PerSubLv = 10;
        // TreasureMaxInBag and TreasureLootMaxLv are both 20 but independent, so changing one
        // leaves the other alone.
        TreasureMaxInBag = 20;
        TreasureLootMaxLv = 20;
        TreasureLootMaxCount = 4;
        HC_MaxRebornCount = 2;
        // The two limits with Random in their names are set apart from TreasureLootMaxCount (4)
        // and TreasureLootMaxLv (20) and are not derived from them; a change to those has to be
        // repeated here if it should carry over.
        TreasureLootMaxRandomCount = 2;
        TreasureLootMaxRandomLv = 3;
    }
}
