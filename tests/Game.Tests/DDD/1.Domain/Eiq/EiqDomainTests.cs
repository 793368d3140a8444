/*
 * Tests EiqDomain, which reads gem rows from a table, keeps the equipped gems in a repository and
 * decides whether a granted gem replaces the one in its family. The constructor installs a small
 * table and initialises a save slot, so each test starts from the same rows. The later tests turn
 * rows into EiqTO objects and check the coloured bonus text shown for them.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class EiqDomainTests : WorldDataTestBase
{
    // Columns: itemId,name,desc,lv,quality,eiqType, then damage_All .. Update_BossFishCount.
    internal const string Header =
        "itemId,name,desc,lv,quality,eiqType,damage_All,damage_Diamonds,damage_Hearts,damage_Clubs,damage_Spades," +
        "damage_eye,critRate,damageCount,LineReflections,ZeLkTimeLenPlus,ShootFrequencyPlus,Update_FishR,Update_BossR,Update_FishSpeed,Update_BossFishCount\n";

    /// <summary>
    /// Each row serves a case: three levels of type A for the replacement rule, one row with a gain
    /// and a loss, one without any bonus, and one with many bonuses. ChuanTouBaoShi_Lv3 has no row,
    /// which the test of orphaned records relies on.
    /// </summary>
    internal const string Table = Header +
        "ShangHaiBaoShi_Lv1,伤害一,d,1,1,A,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n" +
        "ShangHaiBaoShi_Lv2,伤害二,d,2,2,A,2,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n" +
        "ShangHaiBaoShi_Lv3,伤害三,d,3,3,A,3,0,0,0,0,9,0,0,0,0,0,0,0,0,0\n" +
        "KeZhiBaoShi_FanJian_Lv1,克制,d,1,1,B,5,0,0,0,0,0,-2,0,0,0,0,0,0,0,0\n" +
        "ChuanTouBaoShi_Lv1,空白,d,1,1,C,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0\n" +
        "FuZhuBaoShi_Lv1,射速,d,1,1,D,0,1,2,3,4,0,0,1,2,3,50,0,0,0,0\n";

    private readonly EiqDomain _eiq;

    public EiqDomainTests()
    {
        _eiq = new EiqDomain();
        // The table must be in place before SetSlotAndInit, because initialising loads the rows
        // from it.
        UseTables(c => c.eiqCfg = Table);
        IDomain.SetSlotAndInit("w1");
    }

    /// <summary>
    /// Goes through the configuration rows, so a stored gem without a row does not appear.
    /// Assertions compare the result in order.
    /// </summary>
    private ItemID[] Equipped() => _eiq.GetEquippedEiqConfigList().Select(r => r.itemId).ToArray();

    [Fact]
    public void A_table_with_few_columns_leaves_the_other_bonuses_at_zero()
    {
        // Columns are found by header name, so a table may omit some of them. Loading again
        // replaces the earlier rows, as the single remaining row shows.
        UseTables(c => c.eiqCfg = "itemId,lv,damage_All\nShangHaiBaoShi_Lv2,2,7\n");
        _eiq.LoadCfg();

        var row = Assert.Single(_eiq.GetAllEiqCfg());
        Assert.Equal((ItemID.ShangHaiBaoShi_Lv2, 2, 7), (row.itemId, row.lv, row.damage_All));
        Assert.Equal((0, 0, 0, 0f), (row.critRate, row.damage_Hearts, row.ZeLkTimeLenPlus, row.ShootFrequencyPlus));
        Assert.Equal(default(EiqType), row.eiqType);
    }

    [Fact]
    public void A_grant_equips_only_a_higher_level_of_its_family_and_force_always_equips()
    {
        // A non-null result means the gem was equipped; null means it was refused and the current
        // gem stays.
        Assert.NotNull(_eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv2, false));
        Assert.NotNull(_eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv3, false));
        Assert.Equal(new[] { ItemID.ShangHaiBaoShi_Lv3 }, Equipped());

        Assert.Null(_eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv1, false));
        Assert.Null(_eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv3, false)); // equal level refused
        Assert.Contains(Logs, l => l.Message == "[EiqDomain]同类型装备已存在更高等级: ShangHaiBaoShi_Lv3(Lv.3) >= ShangHaiBaoShi_Lv1(Lv.1)");

        Assert.NotNull(_eiq.Try2SetEiq(ItemID.KeZhiBaoShi_FanJian_Lv1, false));
        Assert.NotNull(_eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv1, true));
        Assert.Equal(new[] { ItemID.KeZhiBaoShi_FanJian_Lv1, ItemID.ShangHaiBaoShi_Lv1 }, Equipped());
        // One record per family remains: forcing level 1 removed the level 3 record instead of
        // adding a second one.
        Assert.Equal(2, _eiq.repository!.db.Count);
        Assert.True(_eiq.IsEquiped(ItemID.ShangHaiBaoShi_Lv1));
        Assert.False(_eiq.IsEquiped(ItemID.ShangHaiBaoShi_Lv3));
    }

    [Fact]
    public void Non_gems_are_refused_with_a_warning()
    {
        Assert.False(_eiq.IsEiq(ItemID.Heart));
        // Force skips only the level comparison; an item without a row is still refused.
        Assert.Null(_eiq.Try2SetEiq(ItemID.Heart, true));
        Assert.Contains("[EiqDomain]装备配置不存在: Heart", LinesOf(LogType.Warning));
        Assert.Null(_eiq.OfferGrant(ItemID.Heart, 1));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_grant_of_a_gem_is_offered_to_the_equip_rule(int count, bool equips)
    {
        // A count of 0 or -1 is not a gain, so the equip rule is not applied and nothing gets
        // equipped.
        Assert.Equal(equips, _eiq.OfferGrant(ItemID.ShangHaiBaoShi_Lv1, count) != null);
        Assert.Equal(equips, _eiq.IsEquiped(ItemID.ShangHaiBaoShi_Lv1));
    }

    [Fact]
    public void A_record_whose_row_left_the_table_is_skipped_and_replaced_without_force()
    {
        // Stored directly to imitate a gem whose row is gone. With no row there is no level to
        // compare, so even level 1 replaces this level 3 record without force.
        _eiq.repository!.SaveOrUpdateEntity(new EiqVo { itemId = ItemID.ChuanTouBaoShi_Lv3, eiqType = EiqType.C });
        Assert.Empty(_eiq.GetEquippedEiqConfigList());
        Assert.NotNull(_eiq.Try2SetEiq(ItemID.ChuanTouBaoShi_Lv1, false));
        Assert.Equal(new[] { ItemID.ChuanTouBaoShi_Lv1 }, Equipped());
    }

    [Theory]
    [InlineData("ChuanTouBaoShi_Lv1", "<color=#CCCCCC>无属性加成</color>")]
    [InlineData("KeZhiBaoShi_FanJian_Lv1", "<color=yellow>全伤害</color> <color=green>+5</color>\n<color=yellow>暴击率</color> <color=red>-2%</color>")]
    [InlineData("ShangHaiBaoShi_Lv3", "<color=yellow>全伤害</color> <color=green>+3</color>")] // damage_eye is not a gem bonus
    [InlineData("FuZhuBaoShi_Lv1",
        "<color=yellow>凡间鱼伤害</color> <color=green>+1</color>\n<color=yellow>地狱鱼伤害</color> <color=green>+3</color>\n" +
        "<color=yellow>天使鱼伤害</color> <color=green>+2</color>\n<color=yellow>克苏鲁鱼伤害</color> <color=green>+4</color>\n" +
        "<color=yellow>穿透次数</color> <color=green>+1</color>\n<color=yellow>辅助线段数</color> <color=green>+2</color>\n" +
        "<color=yellow>Zelk时间</color> <color=green>+3s</color>\n<color=yellow>发射速率</color> <color=green>+50%</color>")]
    public void Bonus_description_lists_gains_then_losses(string item, string expected)
    {
        // Gains come before losses whatever their column order, and zero bonuses produce no line.
        // Hearts and clubs also swap places: the text lists the clubs value 3 before the hearts
        // value 2.
        var row = _eiq.GetAllEiqCfg().First(r => r.itemId == Enum.Parse<ItemID>(item));
        var to = new EiqTO(row, isHad: true, isEquiped: false);
        Assert.Equal(expected, to.GetDescTxt());
        // The EiqTO leaves these two at 0 even for ShangHaiBaoShi_Lv3, whose row holds quality 3
        // and damage_eye 9.
        Assert.Equal((0, 0), (to.quality, to.damage_eye));
    }

    [Fact]
    public void A_fractional_rate_is_written_in_short_decimal_form()
    {
        // The rate is a float, and its text must stay short: -0.1f is written as -0.1, without the
        // extra digits that widening to double would reveal. The zero critRate adds no line.
        var to = new EiqTO { ShootFrequencyPlus = 12.5f, critRate = 0 };
        Assert.Equal("<color=yellow>发射速率</color> <color=green>+12.5%</color>", to.GetDescTxt());
        to.ShootFrequencyPlus = -0.1f;
        Assert.Equal("<color=yellow>发射速率</color> <color=red>-0.1%</color>", to.GetDescTxt());
    }
}
