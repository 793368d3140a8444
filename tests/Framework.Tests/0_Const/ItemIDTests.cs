using TavrixFrameworkV3;

namespace Framework.Tests.Const;

public class ItemIDTests
{
    [Fact]
    public void All_171_items_have_unique_numbers()
    {
        Assert.Equal(171, Enum.GetValues<ItemID>().Distinct().Count());
        Assert.Equal(171, Enum.GetNames<ItemID>().Length);
    }

    [Theory]
    [InlineData(ItemID.Treasure_7_2, 6020)]
    [InlineData(ItemID.Treasure_20_3, 6060)]
    [InlineData(ItemID.TreasureLoot_lv_13, 5013)]
    [InlineData(ItemID.KeZhiBaoShi_ChuXu_Lv5, 3235)]
    [InlineData(ItemID.FuZhuBaoShi_Lv5, 3405)]
    [InlineData(ItemID.Spades, 10204)]
    [InlineData(ItemID.TreasureBagSize, 10107)]
    [InlineData(ItemID.UnKonw, 9999999)]
    public void Item_numbers(ItemID id, int number) => Assert.Equal(number, (int)id);

    [Fact]
    public void Item_record_from_id_and_count_has_level_0()
    {
        var vo = new ItemVo(ItemID.Gold, 5);
        Assert.Equal((ItemID.Gold, 5, 0), (vo.id, vo.count, vo.lv));
        var empty = new ItemVo();
        Assert.Equal((ItemID.NO, 0, 0), (empty.id, empty.count, empty.lv));
    }
}
