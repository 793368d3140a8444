/*
 * Guards the shipped tables by probing the domains for rows their rules depend on, so that a
 * missing row shows up here. The tables are loaded first, then the domains are built, initialized
 * and bound to a world.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>The domains over the shipped tables: what their rules need from the content is there.</summary>
public class ShippedContentTests : WorldDataTestBase
{
    [Fact]
    public void The_shipped_tables_give_every_rule_its_rows()
    {
        UseShippedTables();
        var ship = new MyShipDomain();
        var update = new UpdateDomain();
        var people = new PeopleDomain();
        var eiq = new EiqDomain();
        var info = new ItemInfoDomain();
        var capacity = new ShipCapacityDomain();
        IDomain.InitAll();
        IDomain.SetSlotAndInit("w1");

        // GetCfg clamps levels to 1 through 5, so five rows per suit answer any level a caller
        // passes.
        foreach (var suit in new[] { Suits.Diamonds, Suits.Clubs, Suits.Hearts, Suits.Spades })
        {
            for (int lv = 1; lv <= 5; lv++) Assert.NotNull(ship.GetCfg(suit, lv));
            Assert.Contains(capacity.dataList, r => r.shipType == suit);
        }
        // Nothing has been bought, so the value is zero. An item without a row would throw, so
        // this also proves that the ten rows exist.
        for (int id = 10001; id <= 10010; id++) Assert.Equal(0f, update.GetPlusValueByItemID((ItemID)id));
        Assert.NotEmpty(update.GetUpdateList(UpdateType.Fishing));
        Assert.NotEmpty(update.GetUpdateList(UpdateType.Sea));
        foreach (var p in new[] { PeopleType.You, PeopleType.SheZhang })
            Assert.True(people.GetCfg(p)!.baseExp4Upgrade > 1);
        Assert.Equal("金币", new ItemInfoTO(info.GetCfg(ItemID.Gold)).name);

        foreach (var family in Enum.GetValues<EiqType>())
            Assert.Contains(eiq.GetAllEiqCfg(), r => r.eiqType == family);
        foreach (var row in eiq.GetAllEiqCfg())
            Assert.False(string.IsNullOrEmpty(new EiqTO(row, false, false).GetDescTxt()));
        // The order matters: once level 2 is granted, the offer of level 1 is turned down with
        // null.
        Assert.NotNull(eiq.OfferGrant(ItemID.ShangHaiBaoShi_Lv2, 1));
        Assert.Null(eiq.OfferGrant(ItemID.ShangHaiBaoShi_Lv1, 1));
    }
}
