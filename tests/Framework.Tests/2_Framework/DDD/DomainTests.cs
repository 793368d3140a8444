/*
 * Checks how domains load, save and drop their data in the player's save. Account domains are
 * initialised by IDomain.InitAll and keep their data under the slot "Main", while world domains
 * are bound to a save slot by IDomain.SetSlotAndInit. Constructing a domain registers it, and the
 * static IDomain calls then go through that registry, so the tests create their domains first.
 * Saving has two stages: IDomain.SaveAll writes repositories into PlayerData.curr, and
 * PlayerData's own Save passes that on to the store.
 */
using Engine.Logging;
using TavrixFrameworkV3;

namespace Framework.Tests;

public class DomainTests : SaveTestBase
{
    public class ShipVo : IDomainEntity
    {
        public string name = "";
        public int lv;
        public ShipVo() { }
        public ShipVo(string id, string name, int lv) : base(id) { this.name = name; this.lv = lv; }
    }

    private class AccountRepository : IRepository<ShipVo> { public override string GetDBKey() => nameof(AccountRepository); }

    private class WorldRepository : IRepositoryBySlotId<ShipVo>
    {
        public WorldRepository(string slotId) : base(slotId) { }
        public override string GetDBKey() => nameof(WorldRepository);
    }

    /// <summary>
    /// Logs its configuration loading under the runtime type name, so a derived domain shows up as
    /// itself in the shared call list.
    /// </summary>
    private class AccountDomain : IDomain
    {
        public readonly List<string> calls;
        public AccountRepository? repository;
        public AccountDomain(List<string> calls) { this.calls = calls; }
        public override void LoadCfg() => calls.Add(GetType().Name + ".LoadCfg");
        public override void LoadDB()
        {
            repository = new AccountRepository();
            repository.LoadFromDB();
        }
    }

    private class OtherAccountDomain : AccountDomain { public OtherAccountDomain(List<string> c) : base(c) { } }

    private class BrokenDomain : AccountDomain
    {
        public BrokenDomain(List<string> c) : base(c) { }
        public override void Save() => throw new InvalidOperationException("broken domain");
    }

    /// <summary>
    /// Makes a new repository for each slot it is bound to, so entities of one slot are not carried
    /// into the next. Repository must not be used before the first binding.
    /// </summary>
    private class WorldDomain : IDomainBySlotId
    {
        public readonly List<string> removed = new();
        private WorldRepository? _repository;
        public WorldRepository Repository => _repository!;
        public override void LoadCfg() { }
        public override void LoadDBBySlotId(string slotId)
        {
            _repository = new WorldRepository(slotId);
            _repository.LoadFromDB();
        }
        public override void RemoveSlotIdData(string slotId) => removed.Add(slotId);
    }

    private readonly List<string> _calls = new();

    /// <summary>
    /// The player data has to be loaded before a domain's repository reads from it.
    /// </summary>
    public DomainTests() => PlayerData.Load(User);

    [Fact]
    public void InitAll_initialises_account_domains_in_order_and_SetSlotAndInit_binds_only_world_domains()
    {
        var a = new AccountDomain(_calls);
        var b = new OtherAccountDomain(_calls);
        var w = new WorldDomain();
        Assert.Equal(new IDomain[] { a, b, w }, IDomain.reg);

        IDomain.InitAll();
        Assert.Equal(new[] { "AccountDomain.LoadCfg", "OtherAccountDomain.LoadCfg" }, _calls);
        // InitAll leaves world domains unbound, since no slot has been chosen yet.
        Assert.Null(w.slotId);

        IDomain.SetSlotAndInit("s1");
        // Still two calls: binding a slot does not initialise the account domains a second time.
        Assert.Equal(2, _calls.Count);
        Assert.Equal("s1", w.slotId);
        Assert.Equal("s1", w.Repository.slotId);
        // An empty repository already has its entry in the player data after loading, before
        // anything is saved.
        Assert.Equal("{}", PlayerData.curr!.slotDb["s1"]["WorldRepository"]);
        Assert.Equal("{}", PlayerData.curr.slotDb["Main"]["AccountRepository"]);

        IDomain.SetSlotAndInit(null);
        Assert.Null(w.slotId);
    }

    [Fact]
    public void Domains_save_their_repositories_and_read_them_back_after_a_restart()
    {
        var a = new AccountDomain(_calls);
        var w = new WorldDomain();
        IDomain.InitAll();
        IDomain.SetSlotAndInit("s1");
        a.repository!.SaveOrUpdateEntity(new ShipVo("k", "金鲨号", 3));
        w.Repository.SaveOrUpdateEntity(new ShipVo("z", "second", 1));
        w.Repository.SaveOrUpdateEntity(new ShipVo("a", "first", 2));

        IDomain.SaveAll();
        PlayerData.curr!.Save();
        // Without this the old domains would stay registered beside the new ones created after the
        // restart.
        IDomain.ResetRegistry();
        Restart();
        var a2 = new AccountDomain(_calls);
        var w2 = new WorldDomain();
        IDomain.InitAll();
        IDomain.SetSlotAndInit("s1");

        Assert.Equal("金鲨号", a2.repository!.GetEntity("k").name);
        // Entities come back in the order they were added, z before a, and not sorted by id. The
        // first entity depends on that order.
        Assert.Equal(new[] { "z", "a" }, w2.Repository.GetAllEntities().ConvertAll(v => v.id));
        Assert.Equal("z", w2.Repository.TryGetFirstEntity()!.id);
    }

    /// <summary>
    /// The cases are an empty text, malformed JSON, and well-formed JSON whose lv is a word where
    /// the entity needs an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("}")]
    [InlineData("{\"k\":{\"lv\":\"high\"}}")]
    public void A_repository_text_that_cannot_be_read_starts_empty_and_is_kept_aside(string text)
    {
        // Serialising the text turns it into a quoted JSON string, so the surrounding save stays
        // readable and the damage is confined to one repository.
        PlayerDB.Save("PlayerData", PlayerData.SaveKey,
            "{\"slotDb\":{\"Main\":{\"AccountRepository\":" + System.Text.Json.JsonSerializer.Serialize(text) + "}}}");
        Store.Save();
        IDomain.ResetRegistry();
        Restart();
        var a = new AccountDomain(_calls);
        var w = new WorldDomain();

        IDomain.InitAll(); // must not stop the data layer
        IDomain.SetSlotAndInit("s1");

        Assert.Empty(a.repository!.GetAll());
        Assert.Contains(Logs.Of(LogType.Error), l => l.Contains("Main/AccountRepository_damaged", StringComparison.Ordinal));
        a.repository.SaveOrUpdateEntity(new ShipVo("k", "金鲨号", 3));
        w.Repository.SaveOrUpdateEntity(new ShipVo("w", "b", 1));
        IDomain.SaveAll();
        PlayerData.curr!.Save();
        var main = Restart().slotDb["Main"];
        // New data goes under the normal key while the unreadable text stays under its own, so a
        // later save does not overwrite it. An empty text holds nothing to keep and gets no such
        // entry.
        Assert.Contains("金鲨号", main["AccountRepository"]);
        if (text.Length > 0) Assert.Equal(text, main["AccountRepository_damaged"]);
        else Assert.False(main.ContainsKey("AccountRepository_damaged"));
    }

    [Fact]
    public void A_failing_domain_is_logged_and_the_others_still_save()
    {
        ExpectLoggedExceptions();
        var first = new AccountDomain(_calls);
        // Registered between the two others, so the test covers a domain saved before the failure
        // and one whose turn comes after it.
        new BrokenDomain(_calls);
        var last = new WorldDomain();
        IDomain.InitAll();
        IDomain.SetSlotAndInit("s1");
        first.repository!.SaveOrUpdateEntity(new ShipVo("k", "a", 1));
        last.Repository.SaveOrUpdateEntity(new ShipVo("w", "b", 1));

        IDomain.SaveAll();

        Assert.Contains(Logs.Lines, l => l.Type == LogType.Exception && l.Message.Contains("broken domain"));
        Assert.Contains("\"k\"", PlayerData.curr!.slotDb["Main"]["AccountRepository"]);
        Assert.Contains("\"w\"", PlayerData.curr.slotDb["s1"]["WorldRepository"]);
    }

    /// <summary>
    /// The domain is unbound before the slot is removed. Its repository still holds the entity, but
    /// a save without a slot id logs a message and writes nothing, so the slot does not reappear.
    /// The domain is told of the removal although it is not bound.
    /// </summary>
    [Fact]
    public void A_deleted_slot_stays_deleted_when_unbound_domains_save()
    {
        var w = new WorldDomain();
        IDomain.SetSlotAndInit("s1");
        w.Repository.SaveOrUpdateEntity(new ShipVo("w", "b", 1));
        IDomain.SaveAll();
        IDomain.SetSlotAndInit(null);

        IDomain.RemoveSlotId("s1");
        IDomain.SaveAll();

        Assert.Equal(new[] { "s1" }, w.removed);
        Assert.False(PlayerData.curr!.HasSlot("s1"));
        Assert.Contains("[IDomainBySlotId]IDomainBySlotId.Save,slotId is null,can't save data!", Logs.Of(LogType.Log));
    }

    /// <summary>
    /// Here the slot is removed while the domain is still bound to it. RemoveSlotId must clear the
    /// slot id itself, or the next SaveAll would create the slot again from the entity in memory.
    /// </summary>
    [Fact]
    public void Deleting_the_bound_slot_unbinds_its_domains_so_a_later_save_cannot_write_it_back()
    {
        var w = new WorldDomain();
        IDomain.SetSlotAndInit("s1");
        w.Repository.SaveOrUpdateEntity(new ShipVo("w", "b", 1));
        IDomain.SaveAll();

        IDomain.RemoveSlotId("s1");
        IDomain.SaveAll();

        Assert.Null(w.slotId);
        Assert.False(PlayerData.curr!.HasSlot("s1"));
    }
}
