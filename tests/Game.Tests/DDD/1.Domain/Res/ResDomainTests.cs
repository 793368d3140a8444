/*
 * Checks the item amounts a world keeps, and how item rows are looked up by id. World amounts go
 * through ResDomain and are stored under the world's slot, while account amounts go through Save,
 * and neither sees the other's items. The resource tests start in world w1; the item table belongs
 * to no world and is loaded with InitAll.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class ResDomainTests : WorldDataTestBase
{
    private readonly ResDomain _res;

    public ResDomainTests()
    {
        _res = new ResDomain();
        UseTables(_ => { });
        IDomain.SetSlotAndInit("w1");
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(7)]
    public void A_first_amount_of_any_sign_creates_the_record(int amount)
    {
        // Zero and negative amounts must create a record too, so a later Add has something to
        // build on.
        _res.Add(ItemID.Heart, amount);
        Assert.Equal(amount, _res.GetCount(ItemID.Heart));
        Assert.Single(_res.repository!.db);
        Assert.Contains("\"count\":" + amount, SlotText("w1", ResDomainRepository.DB_KEY)); // written at once
    }

    [Fact]
    public void World_counts_have_no_floor_while_account_counts_stop_at_zero()
    {
        _res.Add(ItemID.Heart, 3);
        _res.Add(ItemID.Heart, -10);
        // 3 - 10 stays at -7 as a debt, while the account bag below ends 30 - 50 without the item.
        Assert.Equal(-7, _res.GetCount(ItemID.Heart));
        Assert.Equal(0, _res.GetCount(ItemID.Power));

        Save.AddItem(ItemID.Gold, 30);
        Save.AddItem(ItemID.Gold, -50);
        Assert.False(Save.HasItem(ItemID.Gold));
        Assert.False(Save.HasItem(ItemID.Heart)); // world items never reach the account bag
        Assert.Equal(0, _res.GetCount(ItemID.Gold));
    }

    [Fact]
    public void Deleting_a_world_removes_its_resource_text_but_not_the_records_in_memory()
    {
        _res.Add(ItemID.Heart, 4);
        // Opening a null slot does not clear the records, and removing the slot data touches only
        // the stored text, so the count of 4 can still be read.
        IDomain.SetSlotAndInit(null);
        _res.RemoveSlotIdData("w1");
        Assert.Null(SlotText("w1", ResDomainRepository.DB_KEY));
        Assert.Equal(4, _res.GetCount(ItemID.Heart));
    }
}

public class ItemInfoDomainTests : WorldDataTestBase
{
    [Fact]
    public void A_later_row_of_the_same_item_wins_and_a_missing_item_names_itself()
    {
        // Both rows have the key Gold and the second replaces the first, so the level 2 name and
        // prefab are the ones returned.
        UseTables(c => c.itemLevelCfg =
            "itemId,level,enumName,name,desc,prefabPath\n" +
            "Gold,1,Gold,旧金币,a,T/Item/Gold\n" +
            "Gold,2,Gold,金币,b,T/Item/Gold2\n");
        var info = new ItemInfoDomain();
        IDomain.InitAll();

        var row = info.GetCfg(ItemID.Gold);
        Assert.Equal("金币", row.name);
        var to = new ItemInfoTO(row);
        Assert.Equal((ItemID.Gold, "金币", "b", 2, "T/Item/Gold2"), (to.id, to.name, to.desc, to.level, to.prefabPath));

        var e = Assert.Throws<KeyNotFoundException>(() => info.GetCfg(ItemID.Heart));
        Assert.Equal("ItemInfoCfgVo not found for id: Heart", e.Message);
    }
}
