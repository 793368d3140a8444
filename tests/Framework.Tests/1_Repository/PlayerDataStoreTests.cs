/*
 * Checks the in-memory rules of PlayerData: items, counters, levels, stored objects, slots and
 * play time. The tests work on a PlayerData made directly, without a login, and xUnit builds a new
 * one for each case, so nothing carries over. Values given to Set and GetSlot are kept as JSON
 * text in db and slotDb, which is why the texts are checked as well as the objects read back.
 */
using System.Numerics;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class PlayerDataStoreTests : SaveTestBase
{
    private readonly PlayerData _d = new();

    [Theory]
    [InlineData(new long[] { 5, -5 }, null)]
    [InlineData(new long[] { -3 }, null)]
    [InlineData(new long[] { 0 }, null)]
    [InlineData(new long[] { 5, -2, 0 }, 3L)]
    [InlineData(new long[] { 5, -9 }, null)]
    public void AddItem_keeps_only_positive_entries(long[] amounts, long? expected)
    {
        // An entry exists only while its amount is above zero: 5 - 5 removes it, and 5 - 9 removes
        // it too, leaving no debt of -4. 5 - 2 + 0 keeps 3.
        foreach (var c in amounts) _d.AddItem(ItemID.Gold, c);
        Assert.Equal(expected.HasValue, _d.HasItem(ItemID.Gold));
        Assert.Equal(expected ?? 0, _d.GetItem((int)ItemID.Gold));
    }

    [Theory]
    [InlineData(0L, 7L)]
    [InlineData(5L, 7L)]
    public void AddItem_with_a_maximum_caps_the_result(long had, long expected)
    {
        _d.AddItem(ItemID.Gold, had);
        // The third argument caps the total, not the amount added: 5 + 10 = 15 becomes 7.
        _d.AddItem(ItemID.Gold, 10, 7);
        Assert.Equal(expected, _d.GetItem(ItemID.Gold));
    }

    [Fact]
    public void Composite_items_refuse_type_NO()
    {
        _d.AddItem(ItemID.Gold, ItemID.Hearts, 4);
        // A composite item is stored under the sum of its two ids.
        Assert.Equal(4, _d.GetItem((int)ItemID.Gold + (int)ItemID.Hearts));
        var e = Assert.Throws<ArgumentException>(() => _d.AddItem(ItemID.Gold, ItemID.NO, 1));
        Assert.Equal("ItemID.NO 不允许作为复合Item的typeId", e.Message);
    }

    [Fact]
    public void Counters_levels_and_the_ad_skip()
    {
        _d.evtCounter[7] = long.MaxValue - 1;
        // One below the maximum the counter stops rising, so it cannot overflow; a counter that
        // does not exist yet starts at 1.
        _d.AddEvt(7);
        _d.AddEvt(8);
        Assert.Equal(long.MaxValue - 1, _d.evtCounter[7]);
        Assert.Equal(1, _d.evtCounter[8]);

        _d.SetMaxLevel(5);
        // A lower level is ignored, so the highest one reached stays.
        _d.SetMaxLevel(3);
        Assert.Equal(5, _d.currLevel);

        // Fixed to false so that the answer turns on the NoAd item alone.
        Utils.DevelopmentMode = false;
        Assert.False(_d.Try2SkipAd());
        _d.AddItem(ItemID.NoAd, 1);
        Assert.True(_d.Try2SkipAd());
    }

    private class Placed { public Vector3 pos; public string name = ""; }

    [Fact]
    public void Set_writes_vectors_as_arrays_and_TryGet_reads_them_back()
    {
        _d.Set("p", new Placed { pos = new Vector3(1, 2, 3), name = "炮台" });
        Assert.Equal("{\"pos\":[1,2,3],\"name\":\"炮台\"}", _d.db["p"]);
        var back = _d.TryGet<Placed?>("p", null)!;
        Assert.Equal(new Vector3(1, 2, 3), back.pos);
        Assert.Null(_d.TryGet<Placed?>("absent", null));
    }

    [Fact]
    public void GetSlot_of_an_absent_entry_creates_it_as_an_empty_object()
    {
        // Reading is also a write here: both the slot s1 and its entry exist afterwards.
        var map = _d.GetSlot<Dictionary<string, int>>("s1", "ResDomainRepository");
        Assert.Empty(map);
        Assert.Equal("{}", _d.slotDb["s1"]["ResDomainRepository"]);
        Assert.True(_d.HasSlotKey("s1", "ResDomainRepository"));
        Assert.Equal(new[] { "s1" }, _d.GetSlotID());

        _d.ClearSlot("s1", "ResDomainRepository");
        Assert.False(_d.HasSlotKey("s1", "ResDomainRepository"));
        _d.ClearSlot("s1");
        Assert.False(_d.HasSlot("s1"));
        // Asking for a key in a slot that does not exist throws, while HasSlot just answers false,
        // so check the slot first.
        var e = Assert.Throws<KeyNotFoundException>(() => _d.HasSlotKey("s1", "x"));
        Assert.Equal("PlayerData.HasSlotKey 未找到指定的Slot id=s1", e.Message);
    }

    [Fact]
    public void OnUpdate_adds_unscaled_frame_time()
    {
        // With the time scale at 0, scaled time would add nothing; the full 0.25 seconds must
        // still count.
        Clock.TimeScale = 0;
        Advance(0.25);
        _d.OnUpdate();
        Assert.Equal(0.25, _d.playTimeLen, 5);
    }
}
