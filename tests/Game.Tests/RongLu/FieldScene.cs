using System.Numerics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.RongLu;

/// <summary>
/// A headless host with physics, tweens and scripted input, the game clock, the bus, the unit container and
/// the game manager, the field's services over the shipped tables, the field pools, and the Diamonds field
/// built, injected and set up as the field group does it. A test over a loaded save owns one.
/// </summary>
internal sealed class FieldScene : IDisposable
{
    private readonly HeadlessHost _host;

    public const string Slot = "slot1";

    public ScriptedInputSource Input => _host.Script;
    public readonly Container Services = new();
    public readonly BusRecorder Bus;
    public readonly Camera Cam;
    public readonly UnitContaner Contaner;
    public readonly FishingService Fishing;
    public readonly PlusService Plus;
    public readonly RongLuCtrl Field;
    public readonly RongLuGroupMgr Group;
    public CreateFishMgr FishMgr => Group.GetComponentInChildren<CreateFishMgr>()!;
    public CreateTreasureMgr LootMgr => Group.GetComponentInChildren<CreateTreasureMgr>()!;

    private static readonly Type[] DomainTypes =
    {
        typeof(GameSlotDomain), typeof(ItemInfoDomain), typeof(UpdateDomain), typeof(EiqDomain), typeof(MyShipDomain),
        typeof(ShipCapacityDomain), typeof(GoodsDomain), typeof(ModelDomain), typeof(FishingDataDomain),
        typeof(TreasureDomain), typeof(TreasureLootDomain),
    };

    /// <summary>The game's pictures, painted once for all the field tests.</summary>
    private static readonly Engine.Art.ProceduralArt Art = GameArt.CreateDefault();

    public FieldScene(HeadlessHost host)
    {
        _host = host;
        GameConfig.LoadByRes();
        Engine.Resources.ResourceHub.Loader = new Engine.Resources.FileResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"))
            .AddSpriteProvider(Art);
        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.Transform.Position = new Vector3(0, 0, -10);
        Cam = camObj.AddComponent<Camera>();
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        root.AddComponent<EventBus>();
        root.AddComponent<GameMgr>();
        Contaner = root.AddComponent<UnitContaner>();
        Bus = BusRecorder.Attach();
        OnceService.Instance = OnceService.LoadData();

        RongLuPrefabs.Register();
        Group = RongLuGroupBuilder.Build(null);
        var groupObj = Group.SceneObject;
        Services.BindInstance(Group);
        foreach (var t in DomainTypes) Services.BindSingle(t, t);
        Services.BindSingle<FishingService>().BindSingle<ModelService>().BindSingle<PlusService>()
            .BindSingle<ShipCapacityService>().BindSingle<TreasureSevice>();
        foreach (var t in DomainTypes) Services.Resolve(t);
        IDomain.InitAll();
        IDomain.SetSlotAndInit(Slot);
        Fishing = Services.Resolve<FishingService>();
        Plus = Services.Resolve<PlusService>();
        Services.Resolve<TreasureSevice>();
        Plus.RefreshPlusInfo();
        Fishing.InitData(10);

        LoadPools();
        Field = Group.GetComponentsInChildren<RongLuCtrl>(true).Find(f => f.suits == Suits.Diamonds)!;
        Services.InjectHierarchy(groupObj);
        Group.Init();
        Group.curr = Group.GetRongLu(Slot, Suits.Diamonds, 1);
    }

    private void LoadPools()
    {
        var cfgs = GameJson.Deserialize<PoolCfg[]>(GameConfig.curr!.poolObjs)!;
        var list = new List<PoolCfg>();
        foreach (var c in cfgs) if (Templates.Has(PoolCfg.StripPath(c.path))) list.Add(c);
        var done = false;
        Contaner.StartRoutine(Contaner.Init(list.ToArray(), () => done = true, null));
        Assert.True(_host.RunUntil(() => done, 100));
        // The field's tests were written for a clock that had run a frame per pool while the pools were built.
        _host.Frames(list.Count - 1);
    }

    /// <summary>Puts the field into editing as the editor state does, and waits until it gets there.</summary>
    public void EnterEditing()
    {
        Field.SetStatus(RongLuStatus.Load, null);
        Assert.True(_host.RunUntil(() => Field.status == RongLuStatus.Editing, 10));
    }

    public ModelDataVo Row(string id) => Services.Resolve<ModelService>().GetModelInfo(id);

    /// <summary>Buys a module the way the module shop does.</summary>
    public IRongLuObjBase Buy(string id)
    {
        var before = new HashSet<IRongLuObjBase>(Field.GetComponentsInChildren<IRongLuObjBase>());
        var bus = EventBus.instance!;
        var msg = bus.GetNewMsg(Evts.CreateModelInRonglu);
        msg.dataObj = Row(id);
        bus.broadcast(msg, EventBus.DefaultTopic);
        foreach (var m in Field.GetComponentsInChildren<IRongLuObjBase>()) if (!before.Contains(m)) return m;
        throw new InvalidOperationException("nothing was placed");
    }

    /// <summary>The screen pixel (origin bottom left) of a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public List<BusRecorder.Seen> Heard(Evts evt) => Bus.All.FindAll(s => s.Name == evt);

    public void Dispose() => Services.Dispose();
}
