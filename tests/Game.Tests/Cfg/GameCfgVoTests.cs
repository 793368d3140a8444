/*
 * Checks the static tunables of GameCfgVo: their built-in values and types, and how ApplyConfig
 * lays a GameConfigData record over them. Reflection walks the fields, so the tests cover tunables
 * by name rather than through hand-written accessors. Remote turns JSON text into a record,
 * ApplyConfig writes it to the fields, and Snapshot captures the fields before and after so that
 * unwanted changes show up. The fields are shared static state, which is why the constructor and
 * Dispose both reset it around each test case.
 */
using System.Reflection;
using System.Text.Json;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.Cfg;

public class GameCfgVoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one and gives it
    /// the defaults even if an earlier class left values behind.
    /// </summary>
    public GameCfgVoTests() => Engine.Statics.ResetAll();

    /// <summary>
    /// Runs after each case, failed ones included, so applied values do not leak into tests that
    /// read the same static fields.
    /// </summary>
    public void Dispose() => Engine.Statics.ResetAll();

    // The built-in value of every scalar tunable, with its exact type.
    public static TheoryData<string, object> ScalarDefaults => new()
    {
        { "InitG", 100 }, { "InitD_Slot", 100 }, { "InitP_Slot", 0 },
        { "RongluTimeLenUpdateK", 3L }, { "RongluTimeLen", 30L }, { "WarnningTime", 5 },
        { "InitAtomSpeed", 15 }, { "MaxPowerAtom", 99999L }, { "BaseAtomDamage", 1 },
        { "BaseMaxDamageCountAtom", 1 }, { "BaseCritRateAtom", 0.05f }, { "FishCountPerLv", 2 },
        { "FishBaseCount", 6 }, { "FishEliteCount", 1 }, { "FishBossCount", 1 }, { "FishBaseLv", 1 },
        { "FishMaxLv", 12 }, { "FishBaseHp", 1 }, { "FishBossHP_K", 1.6f }, { "FishHpPerLv", 3 },
        { "FishBossHpPerLv", 50 }, { "FishEliteHpPerLv", 5 }, { "FishBossHp4Newer", 3 },
        { "ShipPowerPerLv", 3 }, { "BaseOpenLootGetCount", 10 }, { "EyeGetDPerLv", 50 },
        { "Volume_Music", 0.35f }, { "Priate_RefreshPrice", 2.0 }, { "PowerGetPerWar", 3 },
        { "ModelPriceScale4FKShop", 2 }, { "ExpMin2AddPeople", 100 }, { "ExpPerLevelK", 0.2f },
        { "GiftCD", 1800.0 }, { "GoldPerStory", 30 }, { "GoldPerSlot", 10 }, { "GoldPerPeopleLv", 100 },
        { "GoldGiftBase", 30 }, { "UpdatePrice_You", 100 }, { "UpdatePrice_Shezhang", 100 },
        { "FishingWinGCount", 10 }, { "MaxOfflineRewardCountG", 10000.0f }, { "OfflineReward_GperMinute", 10 },
        { "ChuXu_BaseMaxG", 1500 }, { "ChuXu_GK_PerLv", 2 }, { "ChuXu_maxLv", 10 },
        { "AdCounter_RewardG", 1000000 }, { "AdCounter_MaxCount", 30 }, { "Buff_eff_TLen", 600L },
        { "Ad2AtLastSec", 2.0f }, { "Ad2AddTimeSecond", 30 }, { "Ad2AddTimeCDMin", 1 }, { "Ad2AddTimeFromLv", 2 },
        { "TreasureMaxHpPerLv", 10 }, { "TreasurePriceK_PerLv", 25 }, { "TreasurePriceK_PerSubLv", 10 },
        { "TreasureMaxInBag", 20 }, { "TreasureLootMaxLv", 20 }, { "TreasureLootMaxCount", 4 },
        { "HC_MaxRebornCount", 2 }, { "TreasureLootMaxRandomCount", 2 }, { "TreasureLootMaxRandomLv", 3 },
    };

    /// <summary>
    /// Throws with the tunable's name when the lookup finds nothing, so a renamed field fails with
    /// a readable message instead of a null reference.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(GameCfgVo).GetField(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new Xunit.Sdk.XunitException("no tunable " + name);

    [Theory]
    [MemberData(nameof(ScalarDefaults))]
    public void Scalar_default_has_its_value_and_type(string name, object expected)
    {
        // The literal in the table also fixes the type: 3L demands a long field, 0.05f a float and
        // 2.0 a double. GetValue takes null because the fields are static.
        var field = Field(name);
        Assert.Equal(expected.GetType(), field.FieldType);
        Assert.Equal(expected, field.GetValue(null));
    }

    [Fact]
    public void There_are_64_tunables_and_the_remote_record_names_them_all()
    {
        // Both lists keep the order reflection returns, and the last assertion compares them in
        // order. A member added to one type therefore needs its counterpart at the same place in
        // the other.
        var tunables = typeof(GameCfgVo).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.Name).ToList();
        var remote = typeof(GameConfigData).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(p => p.Name).ToList();

        // The 61 scalars plus initItems, BlockCreateStepThresholds and BlockCreateWeights make 64.
        // A new scalar tunable needs a row in ScalarDefaults and a change to both counts, and to
        // the 61 checked further down.
        Assert.Equal(64, tunables.Count);
        Assert.Equal(61, ScalarDefaults.Count());
        // Same names in the same order; only the item list is spelled with a capital.
        Assert.Equal(tunables.Select(n => n == "initItems" ? "InitItems" : n), remote);
    }

    [Fact]
    public void Default_lists_and_maps_keep_their_order()
    {
        var item = Assert.Single(GameCfgVo.initItems);
        Assert.Equal((ItemID.fk_jiaqiang, 1, 0), (item.id, item.count, item.lv));

        // Compares the pairs in enumeration order, so moving an entry fails here even when its
        // threshold stays the same.
        Assert.Equal(
            new[] { (CBlock2Type.Pirate, 12), (CBlock2Type.Loot, 16), (CBlock2Type.Eye, 24), (CBlock2Type.Boom, 32), (CBlock2Type.MsgInBottle, 9) },
            GameCfgVo.BlockCreateStepThresholds.Select(kv => (kv.Key, kv.Value)));
        Assert.Equal(
            new[] { CBlock2Type.Fish_Diamonds, CBlock2Type.Fish_Clubs, CBlock2Type.Fish_Hearts, CBlock2Type.Fish_Spades },
            GameCfgVo.BlockCreateWeights.Keys);
        Assert.All(GameCfgVo.BlockCreateWeights.Values, w => Assert.Equal(10f, w));
    }

    /// <summary>
    /// Flattens arrays and maps to text, so two snapshots compare by content and order instead of
    /// by reference, and a later change to a collection cannot alter a snapshot already taken. The
    /// ItemVo[] arm has to come first because an array is also an IEnumerable.
    /// </summary>
    private static Dictionary<string, object?> Snapshot() =>
        typeof(GameCfgVo).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => f.Name, f => f.GetValue(null) switch
            {
                ItemVo[] items => string.Join(";", items.Select(i => i.ToString())),
                System.Collections.IEnumerable map => string.Join(";", map.Cast<object>()),
                var v => v,
            });

    /// <summary>
    /// Uses the options in GameJson.Options, so the tests depend on those settings. The callers
    /// pass JSON objects; the text "null" would deserialize to null despite the "!".
    /// </summary>
    private static GameConfigData Remote(string json) =>
        JsonSerializer.Deserialize<GameConfigData>(json, GameJson.Options)!;

    [Fact]
    public void A_null_record_or_an_empty_object_changes_nothing()
    {
        // Covers two ways of carrying nothing: no record at all, and a record whose members are
        // all unset.
        var before = Snapshot();
        GameCfgVo.ApplyConfig(null);
        GameCfgVo.ApplyConfig(Remote("{}"));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_record_changes_exactly_the_members_it_carries()
    {
        var before = Snapshot();
        // Mixes double, int, float and long members with a null one and a name the record does not
        // have; the last two must neither throw nor change anything.
        GameCfgVo.ApplyConfig(Remote("""{"GiftCD":600,"InitG":5,"FishBossHP_K":2.5,"Buff_eff_TLen":1200,"WarnningTime":null,"Unknown":7}"""));

        var after = Snapshot();
        Assert.Equal(600.0, GameCfgVo.GiftCD);
        Assert.Equal(5, GameCfgVo.InitG);
        Assert.Equal(2.5f, GameCfgVo.FishBossHP_K);
        Assert.Equal(1200L, GameCfgVo.Buff_eff_TLen);
        Assert.Equal(5, GameCfgVo.WarnningTime); // a JSON null keeps the default
        // Lists the names whose value differs between the snapshots, which also catches a side
        // effect on a tunable the record did not mention. The ordinal sort makes the order
        // independent of the dictionary.
        var changed = before.Keys.Where(k => !Equals(before[k], after[k])).OrderBy(k => k, StringComparer.Ordinal);
        Assert.Equal(new[] { "Buff_eff_TLen", "FishBossHP_K", "GiftCD", "InitG" }, changed);
    }

    [Fact]
    public void Every_scalar_of_the_record_lands_on_the_tunable_of_its_own_name()
    {
        // A distinct value per member catches a value applied to the wrong tunable.
        var record = new GameConfigData();
        var expected = new Dictionary<string, object>();
        int i = 0;
        foreach (var p in typeof(GameConfigData).GetProperties())
        {
            // Scalars in the record are nullable value types, where null means "not sent".
            // GetUnderlyingType returns null for the list and map members, so those are skipped.
            var type = Nullable.GetUnderlyingType(p.PropertyType);
            if (type == null) continue;
            i++;
            // For i = 1 the candidates are 1001, 5000000001, 1.5f and 1.25. The long lies beyond
            // the int range, so narrowing it would show. The cast to object keeps each branch in
            // its own type; without it the conditional would turn the numbers into double before
            // boxing, and SetValue would reject them for int, long and float members.
            object v = type == typeof(int) ? 1000 + i
                : type == typeof(long) ? 5_000_000_000L + i
                : type == typeof(float) ? i + 0.5f
                : (object)(i + 0.25);
            p.SetValue(record, v);
            expected[p.Name] = v;
        }
        // Guards the loop itself: if the type filter skipped scalars, the final check would pass
        // while testing less.
        Assert.Equal(61, expected.Count);

        GameCfgVo.ApplyConfig(record);

        foreach (var (name, v) in expected) Assert.Equal(v, Field(name).GetValue(null));
    }

    [Fact]
    public void Large_64_bit_values_arrive_exactly()
    {
        // 2^53 + 1 has no exact double: it must never pass through one.
        GameCfgVo.ApplyConfig(Remote("""{"MaxPowerAtom":9007199254740993,"Buff_eff_TLen":-9007199254740993}"""));
        Assert.Equal(9007199254740993L, GameCfgVo.MaxPowerAtom);
        Assert.Equal(-9007199254740993L, GameCfgVo.Buff_eff_TLen);
    }

    [Fact]
    public void Empty_lists_and_maps_keep_the_defaults()
    {
        // An empty collection counts as "not sent", so a record cannot clear a list or map, only
        // replace it with a filled one.
        var before = Snapshot();
        GameCfgVo.ApplyConfig(Remote("""{"InitItems":[],"BlockCreateStepThresholds":{},"BlockCreateWeights":{}}"""));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Received_lists_and_maps_replace_the_whole_default_in_their_own_order()
    {
        // Nothing is merged: the five default thresholds shrink to the single Eye entry, and the
        // two weights come out in JSON order, Spades before Diamonds, although the defaults start
        // with Diamonds.
        GameCfgVo.ApplyConfig(Remote("""
            {"InitItems":[{"id":1,"count":50,"lv":0},{"id":100,"count":2,"lv":0}],
             "BlockCreateStepThresholds":{"Eye":5},
             "BlockCreateWeights":{"Fish_Spades":1,"Fish_Diamonds":3.5}}
            """));

        Assert.Equal(new[] { "Goldx50(lv0)", "fk_fantanx2(lv0)" }, GameCfgVo.initItems.Select(i => i.ToString()));
        Assert.Equal(new[] { (CBlock2Type.Eye, 5) }, GameCfgVo.BlockCreateStepThresholds.Select(kv => (kv.Key, kv.Value)));
        Assert.Equal(new[] { (CBlock2Type.Fish_Spades, 1f), (CBlock2Type.Fish_Diamonds, 3.5f) },
            GameCfgVo.BlockCreateWeights.Select(kv => (kv.Key, kv.Value)));
    }

    [Fact]
    public void Values_are_taken_without_range_checks_and_the_reset_restores_the_defaults()
    {
        // Neither a negative level nor a zero bag size is clamped or refused, so code that reads
        // these tunables can meet such values.
        GameCfgVo.ApplyConfig(Remote("""{"FishMaxLv":-3,"TreasureMaxInBag":0}"""));
        Assert.Equal(-3, GameCfgVo.FishMaxLv);
        Assert.Equal(0, GameCfgVo.TreasureMaxInBag);

        Engine.Statics.ResetAll();
        Assert.Equal(12, GameCfgVo.FishMaxLv);
        Assert.Equal(20, GameCfgVo.TreasureMaxInBag);
    }
}
