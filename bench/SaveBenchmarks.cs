using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Settings;
using Engine.Storage;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The game's save routine and the login load on a large save: 30 domains holding 2,000 records between them
/// plus a bag of 200 items, over the in-memory store and over the SQLite store on disk.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SaveBenchmarks
{
    public class BenchVo : IDomainEntity
    {
        public string name = "";
        public int lv;
        public long count;
        public long lastTimeUTC;
        public float percent;
        public bool isNew;
    }

    public class BenchRepository : IRepositoryBySlotId<BenchVo>
    {
        private readonly string _key;
        public BenchRepository(string slotId, string key) : base(slotId) { _key = key; }
        public override string GetDBKey() => _key;
    }

    public class BenchDomain : IDomainBySlotId
    {
        private readonly string _key;
        public BenchRepository? repository;
        public BenchDomain(int n) { _key = "BenchRepository" + n; }
        public override void LoadCfg() { }
        public override void LoadDBBySlotId(string slotId)
        {
            repository = new BenchRepository(slotId, _key);
            repository.LoadFromDB();
        }
    }

    private const string User = "bench";
    private const string Slot = "world-1";
    private string _folder = "";
    private SqlitePreferenceStore? _sqlite;
    private HeadlessHost? _host;

    [Params("memory", "sqlite")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        Engine.Statics.ResetAll();
        Engine.Logging.LogStream.ConsoleSink = false;
        _host = BenchHost.Bare(); // the save reads the host's clock
        EngineSettings.Current = new EngineSettings();
        if (Store == "sqlite")
        {
            _folder = Path.Combine(Path.GetTempPath(), "save-bench-" + Guid.NewGuid().ToString("N"));
            _sqlite = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));
            Preferences.Store = _sqlite;
        }
        else Preferences.Store = new MemoryPreferenceStore();

        PlayerData.Load(User);
        var domains = new List<BenchDomain>();
        for (int i = 0; i < 30; i++) domains.Add(new BenchDomain(i));
        IDomain.SetSlotAndInit(Slot);
        for (int r = 0; r < 2000; r++)
            domains[r % 30].repository!.SaveOrUpdateEntity(new BenchVo
            {
                name = "深海宝箱" + r, lv = r % 50, count = r * 1000L, lastTimeUTC = 638_712_345_678_901_237 + r,
                percent = r / 7f, isNew = (r & 1) == 0,
            });
        for (int i = 0; i < 200; i++) PlayerData.curr!.AddItem(3000 + i, i + 1);
        SaveRoutine();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _sqlite?.Dispose();
        _host?.Dispose();
        if (_folder.Length > 0 && Directory.Exists(_folder)) Directory.Delete(_folder, true);
        Engine.Statics.ResetAll();
    }

    /// <summary>
    /// After a change (one more gold), every domain writes its repositories, then the save object is written
    /// with its integrity record.
    /// </summary>
    [Benchmark]
    public void SaveRoutine()
    {
        PlayerData.curr!.AddItem(ItemID.Gold, 1);
        IDomain.SaveAll();
        PlayerData.curr!.Save();
    }

    /// <summary>
    /// Login in a fresh process: read and verify the save (which writes it once), then every domain reads its
    /// repositories.
    /// </summary>
    [Benchmark]
    public void LoadAtLogin()
    {
        PlayerDB.Reset(); // a new process knows nothing of the text it last wrote
        PlayerData.Load(User);
        IDomain.SetSlotAndInit(Slot);
    }
}
