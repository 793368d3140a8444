using Engine.Injection;
using Engine.Storage;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>
/// The data layer wired as the game wires it (domains, world and account services, world starter) over
/// the shipped tables, with the board and the scene parts replaced by recording fakes.
/// </summary>
public abstract class ServiceTestBase : WorldDataTestBase
{
    public sealed class FakeBoard : IBlockGridSave
    {
        public string? Text;
        public Func<string?>? Answer;
        public string? SaveCurrentGame() => Answer != null ? Answer() : Text;
    }

    public sealed class FakeStage : IWorldStage
    {
        public readonly List<string> Calls = new();
        public int RebornCount = -1;
        public Action? OnStartGame;
        public void SetCurrentMode(GameMode mode) => Calls.Add("mode " + mode);
        public void StartSlot(string slotID, string? boss) => Calls.Add("slot " + slotID + " " + (boss ?? "null"));
        public void SendStartGame(GameMode mode)
        {
            Calls.Add(mode == GameMode.HardCore ? "StartGameHC" : "StartGame");
            OnStartGame?.Invoke();
        }
        public void ClearModelsDataBySlot(string slotId) => Calls.Add("clear " + slotId);
        public void SetRebornCount(int count)
        {
            RebornCount = count;
            Calls.Add("reborn " + count);
        }
    }

    // Construction order is registration order, so saving runs in this order too.
    private static readonly Type[] DomainTypes =
    {
        typeof(GameSlotDomain), typeof(ItemInfoDomain), typeof(PeopleDomain), typeof(UpdateDomain),
        typeof(ChuXuDomain), typeof(AdCounterDomain), typeof(EfficiencyDomain), typeof(OfflineRewardDomain),
        typeof(ResDomain), typeof(FishCardDomain), typeof(EiqDomain), typeof(MyShipDomain), typeof(SeaMapDomin),
        typeof(LevelDomain), typeof(GoodsDomain), typeof(LootDomain), typeof(CloudWorkerDomain), typeof(BossDomain),
    };

    protected readonly FakeBoard Board = new();
    protected readonly FakeStage Stage = new();
    protected Container Services = null!;
    protected ApplicaitonSerivce App = null!;
    protected GlobalSerivce Global = null!;
    protected WorldStarter Worlds = null!;

    protected ServiceTestBase()
    {
        UseShippedTables();
        Wire();
    }

    /// <summary>A fresh container and fresh domains over the loaded save; account-wide domains initialised.</summary>
    protected void Wire()
    {
        Services = new Container();
        foreach (var t in DomainTypes) Services.BindSingle(t, t);
        foreach (var t in MoreTypes) Services.BindSingle(t, t);
        Services.BindSingle<ApplicaitonSerivce>().BindSingle<GlobalSerivce>().BindSingle<WorldStarter>();
        Services.BindInstance<IBlockGridSave>(Board).BindInstance<IWorldStage>(Stage);
        foreach (var t in DomainTypes) Services.Resolve(t);
        foreach (var t in MoreTypes) Services.Resolve(t);
        App = Services.Resolve<ApplicaitonSerivce>();
        Global = Services.Resolve<GlobalSerivce>();
        Worlds = Services.Resolve<WorldStarter>();
        IDomain.InitAll();
    }

    /// <summary>Further domains and services a test class needs, bound and made after the standard ones.</summary>
    protected virtual Type[] MoreTypes => Array.Empty<Type>();

    protected T Domain<T>() where T : class => Services.Resolve<T>();

    /// <summary>
    /// A restart of the app: the services, domains and save object forgotten, the durable part of the store
    /// reopened, the save loaded and everything wired anew.
    /// </summary>
    protected void Restart()
    {
        Services.Dispose();
        IDomain.ResetRegistry();
        ApplicaitonSerivce.Instance = null;
        GlobalSerivce.Instance = null;
        PlayerData.curr = null;
        var reopened = new MemoryPreferenceStore();
        foreach (var kv in CurrentStore.Durable)
            if (kv.Value is string s) reopened.SetString(kv.Key, s);
            else reopened.SetInt(kv.Key, (int)kv.Value);
        Preferences.Store = reopened;
        _reopened = reopened;
        PlayerData.Load("u1");
        Wire();
    }

    private MemoryPreferenceStore? _reopened;

    /// <summary>The store of the running "process".</summary>
    protected MemoryPreferenceStore CurrentStore => _reopened ?? Store;

    public override void Dispose()
    {
        Services.Dispose();
        base.Dispose();
    }
}
