/*
 * Exercises the list of worlds, which is kept under Main and not inside any one world. The
 * constructor creates the domain first, then binds the tables, then calls the static InitAll, so
 * the domain is there to be initialised. Most steps change records in memory through the slot id,
 * and the stored text is read only after a deletion or a full save. Time comes from the test
 * clock, so stamps and play time can be checked to the tick.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class GameSlotDomainTests : WorldDataTestBase
{
    private readonly GameSlotDomain _slots;

    public GameSlotDomainTests()
    {
        _slots = new GameSlotDomain();
        UseTables(_ => { });
        IDomain.InitAll();
    }

    [Fact]
    public void Creating_and_deleting_worlds_numbers_them_by_the_records_that_exist()
    {
        var a = _slots.CreateNewSlot("s-a", Suits.Clubs);
        var b = _slots.CreateNewSlot("s-b", Suits.Hearts);
        var c = _slots.CreateNewSlot("s-c", Suits.Spades);
        Assert.Equal(new[] { 0, 1, 2 }, new[] { a.idx, b.idx, c.idx });
        Assert.Equal(32, a.id.Length);
        Assert.NotEqual(a.slotId, a.id);

        _slots.DelSlot(b.id); // a record id is not a slot id
        Assert.Equal(3, _slots.GetAllSlots().Count);

        _slots.DelSlot("s-b");
        // The index is the number of records left, so it can repeat: with s-b gone two remain, and
        // s-d gets 2, the number s-c was created with.
        var d = _slots.CreateNewSlot("s-d", Suits.Diamonds);
        Assert.Equal(2, d.idx);
        Assert.Equal(new[] { "s-a", "s-c", "s-d" }, _slots.GetAllSlots().Select(s => s.slotId));
        Assert.Equal(GameSlotStatus.Normal, d.status);
        Assert.Equal(GameMode.Normal, d.mode);
        Assert.Equal(0, d.lastStartTimeUTC);
        Assert.Equal(0, _slots.GetSlotPlayTimeLen("s-d"));
    }

    [Fact]
    public void DelSlot_writes_the_world_list_at_once_under_its_key_in_Main()
    {
        _slots.CreateNewSlot("s-a", Suits.Clubs);
        var keep = _slots.CreateNewSlot("s-b", Suits.Hearts);
        Assert.Equal("{}", SlotText("Main", "GameSlotRepository")); // creating stays in memory

        // The deletion writes the whole list, so s-b, until now only in memory, reaches the store
        // along with it.
        _slots.DelSlot("s-a");

        var text = SlotText("Main", "GameSlotRepository")!;
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        var only = Assert.Single(doc.RootElement.EnumerateObject());
        Assert.Equal(keep.id, only.Name);
        Assert.Equal("s-b", only.Value.GetProperty("slotId").GetString());
        Assert.Equal((int)Suits.Hearts, only.Value.GetProperty("shipType").GetInt32());
    }

    [Fact]
    public void Starting_stamps_mode_and_times_and_play_time_runs_from_the_start()
    {
        var s = _slots.CreateNewSlot("hc", Suits.Diamonds);
        long created = s.lastSaveTimeUTC;
        Clock.Advance(1);
        _slots.Started("hc", GameMode.HardCore);
        Assert.Equal(GameMode.HardCore, s.mode);
        Assert.Equal(Clock.UtcNow.Ticks, s.lastStartTimeUTC);
        Assert.True(s.lastSaveTimeUTC > created);

        // Five minutes are 3,000,000,000 ticks and the 10 seconds since the start add 100,000,000.
        // The sum is beyond the int range, so play time has to stay a long throughout.
        s.playTimeLen = 5 * 60 * TimeSpan.TicksPerSecond;
        Clock.Advance(10);
        Assert.Equal(3_100_000_000L, _slots.GetSlotPlayTimeLen("hc"));
        Assert.Equal(0, _slots.GetSlotPlayTimeLen("nobody"));

        _slots.UpdateTime("hc", 42);
        Assert.Equal(42, s.lastStartTimeUTC);
        _slots.Started("nobody", GameMode.HardCore); // nothing to stamp
    }

    [Fact]
    public void Tick_values_and_record_order_survive_a_save_and_reload_exactly()
    {
        // Doubles of this size lie 128 apart, so a reader going through double would turn both
        // ticks and ticks - 1 into 639,000,000,000,000,000.
        const long ticks = 638_999_999_999_999_999L; // beyond a double's exact integers
        // The slot ids run against alphabetical order, so a reload that sorted by name would show
        // up below.
        var first = _slots.CreateNewSlot("z-first", Suits.Spades);
        _slots.CreateNewSlot("a-second", Suits.Clubs);
        first.playTimeLen = ticks;
        first.lastStartTimeUTC = ticks - 1;
        IDomain.SaveAll();
        Save.Save();

        Engine.Statics.ResetAll();
        // A restart: a new host over the same store.
        using var restarted = Engine.Hosting.EngineStartup.StartHeadless(Engine.Testing.EngineTest.NoModules);
        // The saved store has to be back in place before PlayerData.Load reads the account from
        // it.
        Preferences_Store_Keep();
        PlayerData.Load("u1");
        UseTables(_ => { });
        var again = new GameSlotDomain();
        IDomain.InitAll();

        var all = again.GetAllSlots();
        Assert.Equal(new[] { "z-first", "a-second" }, all.Select(s => s.slotId));
        Assert.Equal(ticks, all[0].playTimeLen);
        Assert.Equal(ticks - 1, all[0].lastStartTimeUTC);
        Assert.Same(all[0], again.FindBySlotId("z-first"));
    }

    private void Preferences_Store_Keep() => Engine.Storage.Preferences.Store = Store;
}
