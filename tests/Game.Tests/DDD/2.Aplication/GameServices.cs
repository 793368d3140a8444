using Engine.Injection;
using Engine.Storage;
using Game;
using TavrixFrameworkV3;

namespace Game.Tests.DDD;

/// <summary>
/// The data layer wired as the game wires it (domains, world and account services, world starter) over
/// the shipped tables, with the board and the scene parts replaced by recording fakes. A test over a loaded
/// save owns one.
/// </summary>
public sealed class GameServices : IDisposable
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

    public readonly FakeBoard Board = new();
    public readonly FakeStage Stage = new();
    public Container Services = null!;
    public ApplicaitonSerivce App = null!;
    public GlobalSerivce Global = null!;
    public WorldStarter Worlds = null!;
    private readonly MemoryPreferenceStore _store;
    private readonly Type[] _moreTypes;

    /// <param name="store">The store the save was loaded from.</param>
    /// <param name="moreTypes">Further domains and services a test class needs, bound and made after the standard ones.</param>
    public GameServices(MemoryPreferenceStore store, params Type[] moreTypes)
    {
        _store = store;
        _moreTypes = moreTypes;
        GameConfig.LoadByRes();
        Wire();
    }

    /// <summary>A fresh container and fresh domains over the loaded save; account-wide domains initialised.</summary>
    public void Wire()
    {
        Services = new Container();
        foreach (var t in DomainTypes) Services.BindSingle(t, t);
        foreach (var t in _moreTypes) Services.BindSingle(t, t);
        Services.BindSingle<ApplicaitonSerivce>().BindSingle<GlobalSerivce>().BindSingle<WorldStarter>();
        Services.BindInstance<IBlockGridSave>(Board).BindInstance<IWorldStage>(Stage);
        foreach (var t in DomainTypes) Services.Resolve(t);
        foreach (var t in _moreTypes) Services.Resolve(t);
        App = Services.Resolve<ApplicaitonSerivce>();
        Global = Services.Resolve<GlobalSerivce>();
        Worlds = Services.Resolve<WorldStarter>();
        IDomain.InitAll();
    }

    public T Domain<T>() where T : class => Services.Resolve<T>();

    /// <summary>
    /// A restart of the app: the services, domains and save object forgotten, the durable part of the store
    /// reopened, the save loaded and everything wired anew.
    /// </summary>
    public void Restart()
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
    public MemoryPreferenceStore CurrentStore => _reopened ?? _store;

    public void Dispose() => Services.Dispose();
}
