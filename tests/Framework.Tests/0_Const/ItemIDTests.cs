/*
 * Pins the number of each ItemID name, so that renumbering, adding or dropping an item fails a
 * test. Rows joins the hand-written table with the gem, loot and treasure series worked out by
 * rule; it feeds the theory that checks each number and the fact that compares the full set of
 * names with the enum. A last test covers the defaults of ItemVo.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Const;

public class ItemIDTests
{
    // The items with a number of their own; the gem, chest and treasure series follow their rules below.
    private const string Table = """
        0 NO 1 Gold 2 Heart 3 Power
        100 fk_fantan 101 fk_jiasu 102 fk_jiaqiang 103 fk_chongneng 104 fk_dingxiang 105 fk_aoe
        208 w_9 209 w_10 210 w_11 211 w_12
        2001 Update_RayLv 2002 Update_TimeLv 2003 Update_MlMaxLv
        3000 HaiYangZhiXin 3001 FangZhouZhiXin
        4001 fantan 4002 jiasu 4003 jiaqiang 4004 chongneng 4005 dingxiang 4006 aoe
        5000 TreasureLoot_lv_Base 5999 TreasureLoot_lv_End
        6000 Treasure_Base 6999 Treasure_End
        10001 DamageAllFish 10002 UpdateAddRay 10003 UpdateFishTime 10004 Update_FishR 10005 Update_FishSpeed
        10006 Update_ShootRate 10007 Update_BossFishCount 10008 Update_BossR 10009 DamageBoss
        10010 Update_DamageCount 10101 DriftRight 10102 TreasureRight 10103 ShopRight 10104 UpdateAddPower
        10105 AutoClearEdge 10106 UpdateAddDiamondOnDelBlock 10107 TreasureBagSize
        10201 Diamonds 10202 Clubs 10203 Hearts 10204 Spades
        700001 NoAd 700002 Debug 700003 Activity_ShiGuang 6666666 OldPlayer 8888888 AD_R 9999999 UnKonw
        """;

    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        var tokens = Table.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        // Tokens alternate number and name, so the loop steps by two. An entry without its partner
        // would shift the pairs after it and break the parse.
        for (int i = 0; i < tokens.Length; i += 2) rows.Add(tokens[i + 1], int.Parse(tokens[i], System.Globalization.CultureInfo.InvariantCulture));
        (string Name, int Base)[] gems =
        [
            ("ShangHaiBaoShi_Lv", 3100), ("KeZhiBaoShi_FanJian_Lv", 3200), ("KeZhiBaoShi_TianShi_Lv", 3210),
            ("KeZhiBaoShi_EMo_Lv", 3220), ("KeZhiBaoShi_ChuXu_Lv", 3230), ("ChuanTouBaoShi_Lv", 3300), ("FuZhuBaoShi_Lv", 3400),
        ];
        // Seven series of five levels give 35 rows; level 3 of the first is 3100 + 3 = 3103.
        foreach (var (name, b) in gems)
            for (int n = 1; n <= 5; n++) rows.Add(name + n, b + n);
        for (int n = 1; n <= 20; n++) rows.Add("TreasureLoot_lv_" + n, 5000 + n);
        // Groups of three follow each other without gaps from 6001 to 6060. Treasure_7_2 is 6000 +
        // 3 x 6 + 2 = 6020.
        for (int g = 1; g <= 20; g++)
            for (int k = 1; k <= 3; k++) rows.Add("Treasure_" + g + "_" + k, 6000 + 3 * (g - 1) + k);
        return rows;
    }

    /// <summary>
    /// Enum.Parse throws on an unknown name, so a renamed item fails its row as a changed number
    /// does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Item_numbers(string name, int number) => Assert.Equal(number, (int)Enum.Parse<ItemID>(name));

    [Fact]
    public void The_table_names_all_171_items_and_nothing_else()
    {
        var names = Rows().Select(r => (string)r[0]).ToHashSet();
        // 56 items from the table, 35 gems, 20 loot levels and 60 treasures make 171. A new item
        // needs a row and a new total in both asserts.
        Assert.Equal(171, names.Count);
        // Two names sharing one number would collapse under Distinct and lower this count.
        Assert.Equal(171, Enum.GetValues<ItemID>().Distinct().Count());
        // Comparing the sorted lists catches both a name missing from the table and one missing
        // from the enum.
        Assert.Equal(names.Order(), Enum.GetNames<ItemID>().Order());
        Assert.Equal(6020, (int)ItemID.Treasure_7_2);
        Assert.Equal(5013, (int)ItemID.TreasureLoot_lv_13);
    }

    [Fact]
    public void Item_record_from_id_and_count_has_level_0()
    {
        var vo = new ItemVo(ItemID.Gold, 5);
        Assert.Equal((ItemID.Gold, 5, 0), (vo.id, vo.count, vo.lv));
        var empty = new ItemVo();
        Assert.Equal((ItemID.NO, 0, 0), (empty.id, empty.count, empty.lv));
    }
}
