/*
 * Drives SeaMapDomin and LevelDomain against the in-memory store and save object that the base
 * class sets up. A slot is bound with IDomain.SetSlotAndInit before anything is written, and
 * IDomain.SaveAll runs before stored text is inspected. Board data goes to a store key of its own,
 * built from the slot id, while level wins go into the slot dictionary of the save object, so the
 * tests look in Store for one and in Save.slotDb for the other. Binding the same slot again
 * reloads the domains from the saved text.
 */
using System.Text.Json;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

public class SeaMapDominTests : WorldDataTestBase
{
    private const string Key = "SeaMapDomainRepository_w1";
    private readonly SeaMapDomin _sea;

    public SeaMapDominTests()
    {
        _sea = new SeaMapDomin();
        UseTables(_ => { });
    }

    [Fact]
    public void A_world_whose_board_was_never_saved_has_no_record()
    {
        IDomain.SetSlotAndInit("w1");
        Assert.Null(_sea.TryGetGridSave());
        Assert.Null(_sea.TryGetPlayerMoveSteps("w1"));
        IDomain.SaveAll();
        // Saving an untouched repository still writes an empty JSON object, so the presence of the
        // key does not mean that a board exists.
        Assert.Equal("{}", Store.GetString(Key));
        Assert.False(Save.HasSlot("w1")); // not in the save object
    }

    [Fact]
    public void The_key_holds_one_record_with_the_board_string_and_counters_by_name()
    {
        IDomain.SetSlotAndInit("w1");
        var steps = new Dictionary<CBlock2Type, int> { [CBlock2Type.Pirate] = 2 };
        _sea.SaveGridData("QUJD");
        _sea.SaveIncrementPlayerMoveSteps(steps);
        _sea.SaveGridData("RUZH");
        IDomain.SaveAll();

        var id = _sea.repository!.TryGetFirstEntity()!.id;
        // The second SaveGridData replaces the string inside the same record, so RUZH stands where
        // QUJD was and the counters saved in between survive. The id is read from the repository
        // because it cannot be known beforehand.
        Assert.Equal("{\"" + id + "\":{\"base64Data\":\"RUZH\",\"specialBlockStepCounters\":{\"Pirate\":2},\"id\":\"" + id + "\"}}",
            Store.GetString(Key));
        Assert.False(Store.Durable.ContainsKey(Key)); // flushed only with the save object
        Save.Save();
        Assert.True(Store.Durable.ContainsKey(Key));

        steps[CBlock2Type.Pirate] = 5; // the generator goes on counting in the same map
        steps[CBlock2Type.Eye] = 1;
        IDomain.SaveAll();
        IDomain.SetSlotAndInit("w1");
        Assert.Equal(new Dictionary<CBlock2Type, int> { [CBlock2Type.Pirate] = 5, [CBlock2Type.Eye] = 1 }, _sea.TryGetPlayerMoveSteps("w1"));
        Assert.Equal("RUZH", _sea.TryGetGridSave());

        IDomain.SetSlotAndInit("w2"); // each world has its own record and key
        Assert.Null(_sea.TryGetGridSave());
        _sea.SaveGridData("V09STEQy");
        IDomain.SaveAll();
        Assert.Contains("V09STEQy", Store.GetString("SeaMapDomainRepository_w2"));
        Assert.DoesNotContain("V09STEQy", Store.GetString(Key));
    }

    [Fact]
    public void Clearing_a_slot_deletes_its_key_and_flushes()
    {
        IDomain.SetSlotAndInit("w1");
        _sea.SaveGridData("QUJD");
        IDomain.SaveAll();
        // Makes the key durable first, so that its absence below shows that the clear flushed the
        // store as well as deleting the key.
        Store.Save();
        SeaMapDomin.ClearGridDataBySlot("w1");
        Assert.False(Store.Durable.ContainsKey(Key));
        Assert.Contains("[SeaMapDomin]清除网格数据: " + Key, Logs.Select(l => l.Message));
        Assert.True(_sea.repository!.RemoveEntity("w1"));
    }

    /// <summary>
    /// The texts fail at different depths: broken JSON, an array instead of an object, a counter
    /// name that does not parse, a count above the int maximum of 2147483647, and a null record.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"a":{"id":"a","specialBlockStepCounters":{"Kraken":1}}}""")]
    [InlineData("""{"a":{"id":"a","specialBlockStepCounters":{"Pirate":99999999999}}}""")]
    [InlineData("""{"a":null}""")]
    public void An_unreadable_record_opens_the_world_with_a_new_board_and_keeps_the_damaged_text(string damaged)
    {
        Store.SetString(Key, damaged);
        IDomain.SetSlotAndInit("w1");

        Assert.Null(_sea.TryGetGridSave());
        Assert.True(_sea.repository!.IsDamaged);
        Assert.Contains(LinesOf(LogType.Error), l => l.StartsWith("[SeaMapDomainRepository]") && l.Contains(Key));
        // A save with no new board must leave the damaged text alone. Writing the empty repository
        // here would replace it with {}.
        IDomain.SaveAll();
        Assert.Equal(damaged, Store.GetString(Key));

        _sea.SaveGridData("QUJD"); // the new board saves itself
        IDomain.SaveAll();
        // The first save after a new board keeps the old text under the suffixed key and puts
        // valid JSON under the normal one.
        Assert.Equal(damaged, Store.GetString(Key + SeaMapDomainRepository.DamagedSuffix));
        using (var doc = JsonDocument.Parse(Store.GetString(Key)))
            Assert.Equal("QUJD", doc.RootElement.EnumerateObject().Single().Value.GetProperty("base64Data").GetString());

        // Clearing the slot has to remove the kept damaged text too, or it would outlive its
        // world.
        SeaMapDomin.ClearGridDataBySlot("w1");
        Assert.False(Store.HasKey(Key + SeaMapDomainRepository.DamagedSuffix));
    }
}

public class LevelDomainTests : WorldDataTestBase
{
    [Fact]
    public void Wins_are_counted_per_suit_and_level_and_saved_in_the_slot()
    {
        UseTables(_ => { });
        var levels = new LevelDomain();
        IDomain.SetSlotAndInit("w1");
        // A level without wins gives null, not a record with count zero, so callers must handle
        // null.
        Assert.Null(levels.GetLevelWinRecord(Suits.Hearts, 3));

        levels.AddLevelWin(Suits.Hearts, 3);
        levels.AddLevelWin(Suits.Hearts, 3);
        levels.AddLevelWin(Suits.Hearts, 4);
        Assert.Equal(2, levels.GetLevelWinRecord(Suits.Hearts, 3)!.winCount);
        // Three wins make two records, because both Hearts 3 wins share one.
        Assert.Equal(2, levels.repository!.db.Count);

        IDomain.SaveAll();
        IDomain.SetSlotAndInit("w1");
        Assert.Equal(1, levels.GetLevelWinRecord(Suits.Hearts, 4)!.winCount);
        Assert.Null(levels.GetLevelWinRecord(Suits.Clubs, 3));
        Assert.Contains("LevelDomainRepository", Save.slotDb["w1"].Keys);
    }
}
