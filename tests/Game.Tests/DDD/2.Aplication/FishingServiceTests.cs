/*
 * Checks the heart budget of the fishing editor, where InitData sets the maximum and booked items
 * use it up. Only FishingDataDomain and FishingService are bound, in a small container of the
 * class's own that is disposed before the base fixture.
 */
using Engine.Injection;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class FishingServiceTests : WorldDataTestBase
{
    private readonly Container _di = new();
    private readonly FishingService _fishing;

    public FishingServiceTests()
    {
        _di.BindSingle<FishingDataDomain>().BindSingle<FishingService>();
        _fishing = _di.Resolve<FishingService>();
    }

    public override void Dispose()
    {
        _di.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Opening_the_editor_drops_module_bookings_and_keeps_run_upgrade_levels()
    {
        _fishing.InitData(20);
        _fishing.AddEditorRes(ItemID.fk_jiaqiang, 5);
        _fishing.AddEditorRes(ItemID.Update_TimeLv, 1);
        _fishing.AddEditorRes(ItemID.Update_TimeLv, 1);

        // Reopening drops the 5 booked for fk_jiaqiang but keeps the two Update_TimeLv, leaving 12
        // - 2 = 10 to spend: 10 is affordable, 11 is not.
        _fishing.InitData(12);
        Assert.Equal(0, _fishing.GetEditorResCount(ItemID.fk_jiaqiang));
        Assert.Equal(2, _fishing.GetEditorResCount(ItemID.Update_TimeLv));
        Assert.Equal(2, _fishing.GetTotleUseHeart());
        Assert.True(_fishing.TryBuy(10));
        Assert.False(_fishing.TryBuy(11));
        Assert.Equal(12, _fishing.GetMaxHeart());
    }

    [Fact]
    public void Clearing_an_unbooked_item_leaves_a_zero_entry_and_price_zero_fails_once_overspent()
    {
        _fishing.InitData(3);
        _fishing.ClearEditorRes(ItemID.fk_jiaqiang);
        Assert.Equal(0, _fishing.GetTotleUseHeart());
        Assert.True(_fishing.TryBuy(0));

        _fishing.AddEditorRes(ItemID.fk_jiaqiang, 4);
        // Booking 4 against a maximum of 3 leaves -1, so even a free item is refused until the
        // booking is cleared.
        Assert.False(_fishing.TryBuy(0));
        _fishing.ClearEditorRes(ItemID.fk_jiaqiang);
        Assert.True(_fishing.TryBuy(3));
    }
}
