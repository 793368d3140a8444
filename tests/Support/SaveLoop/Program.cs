using Engine.Hosting;
using Engine.Logging;
using Engine.Settings;
using Engine.Storage;
using Engine.Timing;
using TavrixFrameworkV3;

namespace SaveLoop;

/// <summary>
/// Opens the preference file given on the command line, loads the save of the given user and saves it
/// again and again, each time with one more gold, the same count under "counter" in the key store and a
/// record holding it in a repository; after every save that returned it prints "saved N". It never stops
/// by itself: the test kills it. With "--open FILE" it only opens the file (recovering a damaged one), saying
/// "opening" first and "opened" after.
/// </summary>
public static class Program
{
    public const string RepositoryName = "LoopRepository";
    public const string CounterKey = "counter";

    public sealed class LoopVo : IDomainEntity
    {
        public long n;
        public string note = "";
    }

    public sealed class LoopRepository : IRepository<LoopVo>
    {
        public override string GetDBKey() => RepositoryName;
    }

    public sealed class LoopDomain : IDomain
    {
        public LoopRepository repository = new();
        public override void LoadCfg() { }
        public override void LoadDB() => repository.LoadFromDB();
    }

    public static int Main(string[] args)
    {
        LogStream.ConsoleSink = false;
        if (args[0] == "--open") return Open(args[1]);
        using var store = new SqlitePreferenceStore(args[0]);
        // The save reads the host's clock: the real one here.
        using var host = EngineStartup.StartHeadless(new EngineOptions
        {
            TimeSource = new SystemTimeSource(), Preferences = store,
            Input = false, Ui = false, Physics = false, Tweens = false, Audio = false, DrawPasses = false,
        });
        PlayerData.Load(args[1]);
        var save = PlayerData.Loaded;
        var domain = new LoopDomain();
        IDomain.InitAll();
        var output = Console.Out;
        while (true)
        {
            long n = save.GetItem(ItemID.Gold) + 1;
            save.AddItem(ItemID.Gold, 1);
            save.Set(CounterKey, n);
            // Fifty records, one replaced per save: every save carries a text of about 75 KB, which takes the
            // paths of large saves (kept as bytes, checked beside its reading).
            domain.repository.SaveOrUpdateEntity(new LoopVo { id = "r" + (n % 50), n = n, note = new string('鱼', 500) });
            IDomain.SaveAll();
            save.Save();
            output.WriteLine("saved " + n);
            output.Flush();
        }
    }

    private static int Open(string file)
    {
        Console.Out.WriteLine("opening");
        Console.Out.Flush();
        using (new SqlitePreferenceStore(file)) { }
        Console.Out.WriteLine("opened");
        return 0;
    }
}
