/*
 * Tests upgrade rows, levels and refunds in UpdateDomain. The table is published before InitAll
 * loads it, after which rows are grouped by type and looked up by item. A level is not kept in the
 * domain's repository: UpateSkill raises an item count in the account's bag, and the value, the
 * totals per group and the refund are all worked out from that count.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class UpdateDomainTests : WorldDataTestBase
{
    /// <summary>
    /// DamageAllFish is repeated within one type and UpdateFishTime appears under two, which
    /// separates the two duplicate rules. The repeated rows have very different numbers, so using
    /// the wrong one changes the result.
    /// </summary>
    private const string Table =
        "itemId,type,name,desc,perLevelValue,minLv,maxLv,k\n" +
        "DamageAllFish,Fishing,伤害,d,2,0,10,1.5\n" +
        "DamageAllFish,Fishing,重复,d,100,0,10,100\n" +
        "UpdateFishTime,Fishing,时间,d,-4,0,10,1\n" +
        "UpdateFishTime,Sea,时间海,d,9,0,10,9\n" +
        "DriftRight,Sea,漂流,d,1,0,5,1\n" +
        "ShopRight,Sea,海盗,d,1,0,5,0\n";

    private readonly UpdateDomain _update;

    public UpdateDomainTests()
    {
        _update = new UpdateDomain();
        UseTables(c => c.updateCfg = Table);
        IDomain.InitAll();
    }

    [Fact]
    public void Rows_are_kept_once_per_item_and_type_in_table_order()
    {
        // The second DamageAllFish row is dropped because item and type both match. UpdateFishTime
        // stays in both lists because its types differ.
        Assert.Equal(new[] { "伤害", "时间" }, _update.GetUpdateList(UpdateType.Fishing).Select(r => r.name));
        Assert.Equal(new[] { "时间海", "漂流", "海盗" }, _update.GetUpdateList(UpdateType.Sea).Select(r => r.name));
    }

    [Fact]
    public void Value_is_per_level_value_times_level_times_k_and_zero_when_never_bought()
    {
        Assert.Equal(0f, _update.GetPlusValueByItemID(ItemID.UpdateFishTime)); // negative per level, level 0
        for (int i = 0; i < 3; i++) _update.UpateSkill(ItemID.DamageAllFish);
        // 2 per level times 3 levels times k 1.5 gives 9. The dropped duplicate would have given
        // 100 * 3 * 100.
        Assert.Equal(9f, _update.GetPlusValueByItemID(ItemID.DamageAllFish));
        Assert.Equal(3, _update.GetLevelByItemID(ItemID.DamageAllFish));
        Assert.Equal(3, Save.GetItem(ItemID.DamageAllFish)); // the level is the account bag count

        Assert.Equal(1, _update.UpateSkill(ItemID.UpdateFishTime));
        // The Fishing row gives -4 * 1 * 1. The Sea row of the same item would give 9 * 1 * 9 =
        // 81.
        Assert.Equal(-4f, _update.GetPlusValueByItemID(ItemID.UpdateFishTime)); // the first row wins across types
        Assert.Equal(1, _update.UpateSkill(ItemID.ShopRight));
        Assert.Equal(0f, _update.GetPlusValueByItemID(ItemID.ShopRight)); // k 0

        // An item without a row throws, while a known item that was never bought gives zero.
        var e = Assert.Throws<KeyNotFoundException>(() => _update.GetPlusValueByItemID(ItemID.DamageBoss));
        Assert.Equal("UpdateDomain.GetPlusValueByItemID: 配置不存在 itemId=DamageBoss", e.Message);
    }

    [Fact]
    public void Clearing_a_group_refunds_only_its_levels()
    {
        _update.UpateSkill(ItemID.DamageAllFish);
        _update.UpateSkill(ItemID.DamageAllFish);
        _update.UpateSkill(ItemID.DriftRight);
        _update.UpateSkill(ItemID.UpdateFishTime); // listed in both groups
        // Fishing counts 2 + 1 = 3 and Sea counts 1 + 1 = 2, so the one level of UpdateFishTime is
        // in both totals.
        Assert.Equal(3, _update.GetTotleUsedByUpdateType(UpdateType.Fishing));
        Assert.Equal(2, _update.GetTotleUsedByUpdateType(UpdateType.Sea));

        _update.ClearSkillPoint(UpdateType.Fishing);
        Assert.Equal(0, _update.GetTotleUsedByUpdateType(UpdateType.Fishing));
        // The refund removes the item from the bag entirely, so HasItem turns false.
        Assert.False(Save.HasItem(ItemID.DamageAllFish));
        Assert.Equal(1, _update.GetLevelByItemID(ItemID.DriftRight));
        // Sea falls from 2 to 1, because clearing Fishing also took the shared UpdateFishTime
        // level. Only DriftRight is left.
        Assert.Equal(1, _update.GetTotleUsedByUpdateType(UpdateType.Sea));
    }

    [Fact]
    public void The_repository_stores_nothing_of_its_own()
    {
        _update.UpateSkill(ItemID.DriftRight);
        IDomain.SaveAll();
        Assert.Equal("{}", SlotText("Main", "UpdateDomainRepository"));
        // There is no record to return, so the call throws. Code that handles repositories in
        // general must not expect an entity here.
        var e = Assert.Throws<NotImplementedException>(() => _update.repository!.TryGetFirstEntity());
        Assert.Equal("UpdateDomainRepository.TryGetFirstEntity is not implemented.", e.Message);
    }

    [Fact]
    public void Upgrade_item_carries_the_row_and_level_but_not_k()
    {
        _update.UpateSkill(ItemID.DamageAllFish);
        var to = new UpdateItemTO(_update.GetUpdateList(UpdateType.Fishing)[0], _update.GetLevelByItemID(ItemID.DamageAllFish));
        // k is 0 here although the row holds 1.5, so the bonus cannot be worked out from this
        // object. GetPlusValueByItemID gives it.
        Assert.Equal((ItemID.DamageAllFish, UpdateType.Fishing, 2f, 10, 0f, 1), (to.itemId, to.type, to.perLevelValue, to.maxLv, to.k, to.level));
    }
}
