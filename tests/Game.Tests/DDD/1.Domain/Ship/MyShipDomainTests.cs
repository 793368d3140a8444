/*
 * Checks how a world's ship kind is recorded and how level rows and capacity follow from it. The
 * constructor publishes two fixture tables, binds the domains in a container, then calls InitAll
 * and binds world w1, in that order, because loading needs the tables and recording needs a world.
 * MyShipDomain keeps the kind per world, and ShipCapacityService uses that kind to choose a ship
 * store row.
 */
using Engine.Injection;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class MyShipDomainTests : WorldDataTestBase
{
    /// <summary>
    /// Diamonds has rows only at levels 1 and 5, and Clubs has level 1 twice, so the name alone
    /// tells which row a lookup chose. Hearts has none.
    /// </summary>
    private const string Ships =
        "ShipSuits,lv,name,ShipBasePower,priceG\n" +
        "Diamonds,1,木筏,5,0\n" +
        "Diamonds,5,大船,20,0\n" +
        "Clubs,1,铁船,6,0\n" +
        "Clubs,1,重复,99,0\n";

    private const string ShipStore =
        "id,name,shipType,desc,iconPath,price,use,collisionType,receiveDrag,lineDrag,atouDisappear,hasHappyTime,item\n" +
        "Ship_D,凡间方舟,Diamonds,d,T/Ship/0,0,True,0,False,True,False,False,Diamonds\n" +
        "Ship_C,地狱方舟,Clubs,d,T/Ship/1,3000,True,1,True,False,False,False,Clubs\n";

    private readonly Container _di = new();
    private readonly MyShipDomain _ship;
    private readonly ShipCapacityService _capacity;

    public MyShipDomainTests()
    {
        UseTables(c => { c.shipCfg = Ships; c.shipStore = ShipStore; });
        // Single bindings let the service and the test share one MyShipDomain. With separate
        // instances, SetShipType in a test would not reach GetShipCapacity.
        _di.BindSingle<GameSlotDomain>().BindSingle<ShipCapacityDomain>().BindSingle<MyShipDomain>().BindSingle<ShipCapacityService>();
        _capacity = _di.Resolve<ShipCapacityService>();
        _ship = _di.Resolve<MyShipDomain>();
        IDomain.InitAll();
        IDomain.SetSlotAndInit("w1");
    }

    public override void Dispose()
    {
        _di.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Level 0 is raised to 1 and level 8 is lowered to 5, which is why 8 finds the level 5 row.
    /// </summary>
    [Theory]
    [InlineData(Suits.Diamonds, 0, "木筏")]
    [InlineData(Suits.Diamonds, 1, "木筏")]
    [InlineData(Suits.Diamonds, 8, "大船")]
    [InlineData(Suits.Clubs, 1, "铁船")] // the first row of a kind and level
    public void Rows_are_read_at_the_level_clamped_to_one_to_five(Suits suit, int lv, string name) =>
        Assert.Equal(name, _ship.GetCfg(suit, lv)!.name);

    [Fact]
    public void A_missing_row_is_null_with_a_warning_naming_the_clamped_level()
    {
        Assert.Null(_ship.GetCfg(Suits.Hearts, 9));
        Assert.Contains("[MyShipDomain]船配置不存在: Hearts Lv.5", LinesOf(LogType.Warning));
    }

    [Fact]
    public void The_first_recorded_kind_stays_the_worlds_ship()
    {
        _ship.SetShipType(Suits.Clubs);
        _ship.SetShipType(Suits.Spades);
        Assert.Equal(Suits.Clubs, _ship.GetSaveInfo()!.ShipSuits);
        Assert.Single(_ship.repository!.db);
        Assert.Equal(5, _ship.GetMaxShipLv());
    }

    [Fact]
    public void Reading_a_world_without_ship_records_a_Diamonds_ship()
    {
        // This read also writes: with no ship recorded it stores Diamonds, so the later
        // SetShipType(Hearts) comes too late to change the kind.
        Assert.Equal(Suits.Diamonds, _ship.GetSaveInfo()!.ShipSuits);
        _ship.SetShipType(Suits.Hearts);
        Assert.Equal(Suits.Diamonds, _ship.GetSaveInfo()!.ShipSuits);
    }

    [Fact]
    public void Capacity_follows_the_ship_kind_and_falls_back_to_the_first_row()
    {
        _ship.SetShipType(Suits.Clubs);
        Assert.Equal("Ship_C", _capacity.GetShipCapacity()!.id);

        IDomain.SetSlotAndInit("w2");
        _ship.SetShipType(Suits.Hearts);
        // The store table has no Hearts row, so the result is its first row, Ship_D.
        Assert.Equal("Ship_D", _capacity.GetShipCapacity()!.id);
        Assert.Equal(2, _capacity.GetAllShip().Count);

        _di.Resolve<ShipCapacityDomain>().dataList.Clear();
        Assert.Null(_capacity.GetShipCapacity());

        IDomain.SetSlotAndInit("w3"); // an empty table still records the world's ship
        Assert.Null(_capacity.GetShipCapacity());
        Assert.Equal(Suits.Diamonds, Assert.Single(_ship.repository!.db).Value.ShipSuits);
    }

    [Fact]
    public void Capacity_before_any_ship_is_known_is_the_first_row()
    {
        IDomain.SetSlotAndInit(null);
        var fresh = new MyShipDomain(); // never bound: no repository at all
        Assert.Null(fresh.GetSaveInfo());
        // The service asks its own injected domain, not the fresh one, and no kind was ever set
        // there.
        Assert.Equal("Ship_D", _capacity.GetShipCapacity()!.id);
    }
}
