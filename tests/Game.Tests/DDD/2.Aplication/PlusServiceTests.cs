/*
 * Checks how PlusService sums gem and upgrade bonuses, using the real EiqDomain and UpdateDomain
 * over small tables. The constructor loads the tables, wires a container and opens slot "w1"; each
 * test then equips gems through _eiq, raises skills through _update, calls RefreshPlusInfo and
 * reads the totals. The refresh has to come after the changes, because the totals are a snapshot
 * and do not follow the domains.
 */
using Engine.Injection;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class PlusServiceTests : WorldDataTestBase
{
    /// <summary>
    /// The tests raise a skill once, so the perLevelValue of its row is the bonus they expect, for
    /// example 0.3 for Update_BossR.
    /// </summary>
    private const string Upgrades =
        "itemId,type,name,desc,perLevelValue,minLv,maxLv,k\n" +
        "DamageAllFish,Fishing,a,d,1,0,10,1\n" +
        "UpdateAddRay,Fishing,a,d,1,0,10,1\n" +
        "UpdateFishTime,Fishing,a,d,2.5,0,10,1\n" +
        "Update_FishR,Fishing,a,d,0.1,0,10,1\n" +
        "Update_FishSpeed,Fishing,a,d,0.2,0,10,1\n" +
        "Update_ShootRate,Fishing,a,d,0.5,0,10,1\n" +
        "Update_BossFishCount,Fishing,a,d,1,0,10,1\n" +
        "Update_BossR,Fishing,a,d,0.3,0,10,1\n" +
        "DamageBoss,Fishing,a,d,3.7,0,10,1\n" +
        "Update_DamageCount,Fishing,a,d,1,0,10,1\n";

    private readonly Container _di = new();
    private readonly EiqDomain _eiq;
    private readonly UpdateDomain _update;
    private readonly PlusService _plus;

    public PlusServiceTests()
    {
        UseTables(c => { c.eiqCfg = EiqDomainTests.Table; c.updateCfg = Upgrades; });
        _di.BindSingle<EiqDomain>().BindSingle<UpdateDomain>().BindSingle<PlusService>();
        // The service and both domains are resolved before InitAll and SetSlotAndInit, since a
        // domain is registered when it is constructed and those calls work on the registered ones.
        _plus = _di.Resolve<PlusService>();
        _eiq = _di.Resolve<EiqDomain>();
        _update = _di.Resolve<UpdateDomain>();
        IDomain.InitAll();
        IDomain.SetSlotAndInit("w1");
    }

    public override void Dispose()
    {
        _di.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Totals_need_a_refresh_and_hold_until_the_next_one()
    {
        Assert.Same(_plus, PlusService.Instance);
        Assert.Null(_plus.AttribPlusTotle);
        Assert.Throws<InvalidOperationException>(() => _plus.Damage(1, Suits.Hearts));

        // This snapshot is taken while nothing is equipped or raised. The gem and the
        // DamageAllFish level that follow would both add to damage_All, yet it stays 0 until
        // another refresh.
        _plus.RefreshPlusInfo();
        _eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv3, false);
        _update.UpateSkill(ItemID.DamageAllFish);
        Assert.Equal(0, _plus.AttribPlusTotle!.damage_All);
    }

    [Fact]
    public void Gems_and_upgrades_add_up_with_gem_rates_as_fractions()
    {
        _eiq.Try2SetEiq(ItemID.FuZhuBaoShi_Lv1, false);
        _eiq.Try2SetEiq(ItemID.KeZhiBaoShi_FanJian_Lv1, false);
        _eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv3, false); // its damage_eye column is not a gem bonus
        _update.UpateSkill(ItemID.Update_ShootRate);
        _update.UpateSkill(ItemID.UpdateFishTime);
        _update.UpateSkill(ItemID.DamageAllFish);
        _update.UpateSkill(ItemID.Update_BossR);
        _update.UpateSkill(ItemID.Update_FishSpeed);

        _plus.RefreshPlusInfo();
        var t = _plus.AttribPlusTotle!;
        Assert.Equal(5 + 3 + 1, t.damage_All);
        Assert.Equal(-2, t.critRate);
        Assert.Equal(1f, t.ShootFrequencyPlus, 5); // 50 % of the gem + 0.5 of the upgrade
        Assert.Equal(3 + 2, t.ZeLkTimeLenPlus); // 2.5 truncated
        Assert.Equal(0, t.damage_eye);
        Assert.Equal(2, _plus.GetLineReflectionsPlus());
        Assert.Equal(5f, _plus.GetZeLkTimeLenPlus());
        // The four suits get 1, 3, 2 and 4 on top of 10. The damage_All of 9 is not part of these
        // results, and a value outside the known suits gets its damage back unchanged.
        Assert.Equal(11, _plus.Damage(10, Suits.Diamonds));
        Assert.Equal(13, _plus.Damage(10, Suits.Clubs));
        Assert.Equal(12, _plus.Damage(10, Suits.Hearts));
        Assert.Equal(14, _plus.Damage(10, Suits.Spades));
        Assert.Equal(10, _plus.Damage(10, (Suits)7));
        Assert.Equal(0.3f, _plus.GetFishRUpdate(FishType.Boss), 5);
        // Update_BossR was raised and Update_FishR was not, so the boss has 0.3 here and the elite
        // fish has nothing.
        Assert.Equal(0f, _plus.GetFishRUpdate(FishType.Elite));
        Assert.Equal(0.2f, _plus.GetFishSpeedUpdate(FishType.Boss), 5);
    }

    [Fact]
    public void Boss_damage_comes_from_the_upgrade_truncated()
    {
        _update.UpateSkill(ItemID.DamageBoss);
        _plus.RefreshPlusInfo();
        // 10 + 3.7 is cut to 13, where rounding would give 14; GetPlusValueByItemID still returns
        // the untruncated 3.7.
        Assert.Equal(13, _plus.Damage(10, Suits.Eye));
        Assert.Equal(3.7f, _plus.GetPlusValueByItemID(ItemID.DamageBoss));
        Assert.Equal(1, _plus.GetUpdateLvByItem(ItemID.DamageBoss));
    }
}
