/*
 * Tests a store of records keyed by id whose whole content is kept as one JSON text in the
 * player's save. The constructor loads a save, and a test then works on the repository and on
 * PlayerData.curr.slotDb["Main"]["Repo"], the text that LoadFromDB takes in and Save2DB writes
 * out. The tests cover ids, error texts and null records, and pin when a save may replace the
 * stored text and when it has to leave the same string in place.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class RepositoryTests : SaveTestBase
{
    private class ItemVo2 : IDomainEntity { public int n; }

    /// <summary>
    /// The key names the entry in slotDb["Main"] that the tests plant and read back directly.
    /// </summary>
    private class Repo : IRepository<ItemVo2> { public override string GetDBKey() => "Repo"; }

    private readonly Repo _repo = new();

    /// <summary>
    /// The save has to be loaded before a test body runs, because the tests dereference
    /// PlayerData.curr without a null check.
    /// </summary>
    public RepositoryTests() => PlayerData.Load(User);

    [Fact]
    public void SaveOrUpdateEntity_gives_a_new_id_once_and_replaces_by_id()
    {
        var vo = _repo.SaveOrUpdateEntity(new ItemVo2 { n = 1 });
        Assert.Matches("^[0-9a-f]{32}$", vo.id);
        // The id is copied out because vo is updated in place; comparing vo.id with itself later
        // would prove nothing.
        string id = vo.id;
        vo.n = 2;
        _repo.SaveOrUpdateEntity(vo);
        Assert.Equal(id, vo.id);
        Assert.Single(_repo.GetAll());
        Assert.True(_repo.HasEntity(id));
        Assert.True(_repo.RemoveEntity(id));
        // Removing an id that is already gone gives false; the exception is for a null or empty
        // id.
        Assert.False(_repo.RemoveEntity(id));
    }

    [Theory]
    [InlineData("get", null, "GetEntity,id can't be null !")]
    [InlineData("get", "", "GetEntity,id can't be null !")]
    [InlineData("get", "nope", "GetEntity not data by id = nope")]
    [InlineData("has", "", "HasEntity,id can't be null !")]
    [InlineData("remove", null, "RemoveEntity,id can't be null !")]
    public void Bad_ids_raise_the_fixed_errors(string op, string? id, string message)
    {
        // ThrowsAny accepts any exception type, so the message is what gets pinned. The last arm
        // serves "remove".
        Exception e = op switch
        {
            "get" => Assert.ThrowsAny<Exception>(() => _repo.GetEntity(id!)),
            "has" => Assert.ThrowsAny<Exception>(() => _repo.HasEntity(id!)),
            _ => Assert.ThrowsAny<Exception>(() => _repo.RemoveEntity(id!)),
        };
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_null_record_is_refused()
    {
        var e = Assert.Throws<ArgumentNullException>(() => _repo.SaveOrUpdateEntity(null!));
        // Exact equality also means no parameter name is attached, since ArgumentNullException
        // would append it to the message.
        Assert.Equal("SaveOrUpdateEntity,record vo can't be null !", e.Message);
    }

    [Fact]
    public void LoadFromDB_on_a_fresh_save_leaves_an_empty_entry()
    {
        _repo.LoadFromDB();
        Assert.Empty(_repo.db);
        Assert.Null(_repo.TryGetFirstEntity());
        // No Save2DB has run, so the "{}" entry exists without an explicit save.
        Assert.Equal("{}", PlayerData.curr!.slotDb["Main"]["Repo"]);
        Assert.Equal("Repo", _repo.ToString());
    }

    // A null record used to load as the first record and hide every record stored after it.
    [Theory]
    [InlineData("""{"a":null,"b":{"n":2,"id":"b"},"c":null,"d":{"n":4,"id":"d"}}""", "b,d", "a,c")]
    [InlineData("""{"a":null}""", "", "a")]
    [InlineData("null", "", "")] // the whole text null: one error, an empty map
    public void LoadFromDB_leaves_out_null_records_and_logs_each(string text, string kept, string dropped)
    {
        PlayerData.curr!.slotDb["Main"] = new() { ["Repo"] = text };

        _repo.LoadFromDB();

        Assert.Equal(kept, string.Join(",", _repo.db.Keys));
        // Splitting "" gives one empty string, so with nothing kept the expected id is "" and the
        // first entity must be null. With "b,d" it is "b", although the null "a" comes earlier in
        // the text.
        Assert.Equal(kept.Split(',')[0], _repo.TryGetFirstEntity()?.id ?? "");
        var errors = Logs.Of(LogType.Error).ToList();
        // "a,c" expects two errors and "a" one; an empty list also expects one, for the text that
        // is null as a whole.
        Assert.Equal(dropped.Length == 0 ? 1 : dropped.Split(',').Length, errors.Count);
        Assert.All(errors, l => Assert.StartsWith("[Repo]", l));
        Assert.All(errors, l => Assert.Contains("Main/Repo", l));
        foreach (var id in dropped.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Assert.Contains(errors, l => l.EndsWith("id=" + id));

        _repo.Save2DB(); // the text written back holds the kept records only
        // Clearing the log makes the last assertion speak for the second load alone.
        Logs.Lines.Clear();
        _repo.LoadFromDB();
        Assert.Equal(kept, string.Join(",", _repo.db.Keys));
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void A_save_writes_a_repository_again_only_after_its_records_were_handed_out()
    {
        _repo.SaveOrUpdateEntity(new ItemVo2 { id = "a", n = 1 });
        _repo.Save2DB();
        string first = PlayerData.curr!.slotDb["Main"]["Repo"];

        _repo.Save2DB();
        // Assert.Same compares references, so a newly written text with equal content would fail
        // here too.
        Assert.Same(first, PlayerData.curr.slotDb["Main"]["Repo"]); // nothing could have changed

        _repo.GetEntity("a").n = 2; // changed through a record handed out
        _repo.Save2DB();
        Assert.Contains("\"n\":2", PlayerData.curr.slotDb["Main"]["Repo"]);

        string second = PlayerData.curr.slotDb["Main"]["Repo"];
        PlayerData.curr.ClearSlot("Main"); // the stored text went away
        // No record was handed out since the last save, so the missing entry alone must be enough
        // to make the repository write again.
        _repo.Save2DB();
        Assert.Equal(second, PlayerData.curr.slotDb["Main"]["Repo"]);
    }

    [Fact]
    public void Records_are_read_when_first_needed_and_an_untouched_repository_keeps_its_text()
    {
        PlayerData.curr!.slotDb["Main"] = new OrderedDictionary<string, string> { ["Repo"] = "{\"b\":{\"n\":5,\"id\":\"b\"}}" };
        string stored = PlayerData.curr.slotDb["Main"]["Repo"];

        _repo.LoadFromDB();
        _repo.Save2DB();
        // Loading and saving without touching a record must leave the very same string object in
        // the slot.
        Assert.Same(stored, PlayerData.curr.slotDb["Main"]["Repo"]);

        Assert.True(_repo.HasEntity("b"));
        Assert.Equal(5, _repo.GetEntity("b").n);
        _repo.RemoveEntity("b");
        _repo.Save2DB();
        Assert.Equal("{}", PlayerData.curr.slotDb["Main"]["Repo"]);
    }
}
