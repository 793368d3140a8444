/*
 * Takes several slot-bound domains through the life of a world together, to show that none of them
 * leaks data between worlds. The constructor creates the domains before InitAll, so that one call
 * loads them all from the shipped tables. Play then binds a slot, writes to each domain and saves.
 * The tests continue that world, unbind it with a null slot, delete it or start another, and check
 * both the live domains and the stored text.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>The slot-bound domains together: binding a world, saving it, leaving it and deleting it.</summary>
public class WorldLifecycleTests : WorldDataTestBase
{
    private readonly GameSlotDomain _slots;
    private readonly ResDomain _res;
    private readonly FishCardDomain _cards;
    private readonly EiqDomain _eiq;
    private readonly MyShipDomain _ship;
    private readonly SeaMapDomin _sea;
    private readonly LevelDomain _levels;

    public WorldLifecycleTests()
    {
        _slots = new GameSlotDomain();
        _res = new ResDomain();
        _cards = new FishCardDomain();
        _eiq = new EiqDomain();
        _ship = new MyShipDomain();
        _sea = new SeaMapDomin();
        _levels = new LevelDomain();
        UseShippedTables();
        IDomain.InitAll();
    }

    /// <summary>
    /// Leaves one or more records in each domain and saves them. Binding must come first, because
    /// writes without a bound world are refused.
    /// </summary>
    private void Play(string slotId)
    {
        IDomain.SetSlotAndInit(slotId);
        _slots.Started(slotId, GameMode.Normal);
        _res.Add(ItemID.Heart, 100);
        _res.Add(ItemID.ShangHaiBaoShi_Lv1, 1);
        _eiq.OfferGrant(ItemID.ShangHaiBaoShi_Lv1, 1);
        _cards.TakeNewFishCard(Suits.Hearts, 7, 1);
        _ship.SetShipType(Suits.Clubs);
        _sea.SaveGridData("QUJD");
        _levels.AddLevelWin(Suits.Hearts, 7);
        IDomain.SaveAll();
    }

    [Fact]
    public void A_played_world_keeps_every_record_under_its_slot_and_its_sea_map_key()
    {
        _slots.CreateNewSlot("w1", Suits.Clubs);
        Play("w1");

        // The sea map repository is missing from this list because it writes to a store key of its
        // own, and the slot list is kept under Main.
        Assert.Equal(
            new[] { "EiqDomainRepository", "FishCardDomainRepository", "LevelDomainRepository", "MyShipDomainRepository", "ResDomainRepository" },
            Save.slotDb["w1"].Keys.Order());
        Assert.Contains("\"QUJD\"", Store.GetString("SeaMapDomainRepository_w1"));
        Assert.Contains("GameSlotRepository", Save.slotDb["Main"].Keys);

        IDomain.SetSlotAndInit("w1"); // continuing the world reads it back
        Assert.Equal(100, _res.GetCount(ItemID.Heart));
        Assert.Equal(1, _cards.GetFishCardById("Hearts_7")!.count);
        Assert.Equal(Suits.Clubs, _ship.GetSaveInfo()!.ShipSuits);
        Assert.Equal("QUJD", _sea.TryGetGridSave());
        Assert.True(_eiq.IsEquiped(ItemID.ShangHaiBaoShi_Lv1));
        Assert.Equal(1, _levels.GetLevelWinRecord(Suits.Hearts, 7)!.winCount);
    }

    [Fact]
    public void Writes_while_no_world_is_bound_are_refused_and_never_revive_a_deleted_world()
    {
        _slots.CreateNewSlot("w1", Suits.Clubs);
        Play("w1");
        IDomain.SetSlotAndInit(null);
        // Snapshot of the stored text, compared after the refused writes to show that they did not
        // reach it.
        string resBefore = SlotText("w1", "ResDomainRepository")!;

        _res.Add(ItemID.Heart, 5);
        Assert.Null(_cards.TakeNewFishCard(Suits.Clubs, 1, 1));
        _sea.SaveGridData("other");
        _levels.AddLevelWin(Suits.Clubs, 1);
        Assert.Null(_eiq.Try2SetEiq(ItemID.ShangHaiBaoShi_Lv3, true));

        Assert.Equal(resBefore, SlotText("w1", "ResDomainRepository"));
        Assert.Equal(100, _res.GetCount(ItemID.Heart)); // reads still see the last world
        Assert.Equal("QUJD", _sea.TryGetGridSave());
        // One warning for each of the five writes above. The calls that return something give
        // null, and the void ones show a refusal only through this log line.
        Assert.Equal(5, LinesOf(LogType.Warning).Count(l => l.Contains(WorldGuard.RefusedText)));

        // A world is stored in three places, so deleting it takes three calls: its entry in the
        // slot list, its slot data and its sea map key.
        _slots.DelSlot("w1");
        IDomain.RemoveSlotId("w1");
        SeaMapDomin.ClearGridDataBySlot("w1");
        Assert.False(Save.HasSlot("w1"));
        Assert.False(Store.HasKey("SeaMapDomainRepository_w1"));
        Assert.False(Store.Durable.ContainsKey("SeaMapDomainRepository_w1")); // flushed

        // The domain still has the old world's data in memory. Neither this write nor the two
        // saves may create the slot or the key again.
        _res.Add(ItemID.Heart, 1);
        IDomain.SaveAll();
        Save.Save();
        Assert.False(Save.HasSlot("w1"));
        Assert.False(Store.HasKey("SeaMapDomainRepository_w1"));
        Assert.Empty(_slots.GetAllSlots());
    }

    [Fact]
    public void Deleting_the_bound_world_unbinds_its_domains()
    {
        _slots.CreateNewSlot("w1", Suits.Clubs);
        Play("w1");
        // The world is still bound here, unlike in the test above, so the removal itself has to
        // clear the slot id of the domains. Otherwise the SaveAll below would write the slot back.
        IDomain.RemoveSlotId("w1");

        Assert.Null(_res.slotId);
        _res.Add(ItemID.Heart, 1);
        IDomain.SaveAll();
        Assert.False(Save.HasSlot("w1"));
    }

    [Fact]
    public void A_new_world_starts_with_no_records_of_the_deleted_one()
    {
        Play("w1");
        IDomain.SetSlotAndInit(null);
        IDomain.RemoveSlotId("w1");
        // After unbinding, reads still return the old world's values. Binding w2 is the step that
        // replaces them with empty records.
        IDomain.SetSlotAndInit("w2");

        Assert.Equal(0, _res.GetCount(ItemID.Heart));
        Assert.Empty(_cards.GetAllFishCards());
        // The board of w1 was not cleared from the store, but w2 reads a key of its own and so
        // finds nothing.
        Assert.Null(_sea.TryGetGridSave());
        Assert.Empty(_eiq.GetEquippedEiqConfigList());
    }
}
