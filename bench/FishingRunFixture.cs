/*
 * Builds a complete headless game once, so that fishing runs can then be repeated on it. The
 * constructor does the work in dependency order: engine and global state first, then the scene
 * objects, the services and their data, and last the object pools and the field group. Callers
 * then drive frames through Host and open or play fields through Group, while AimAtTheReceiver
 * finds a crosshair position by trying angles and listening on the bus. Much of the state is
 * static to the process, so building or disposing a fixture resets it for everything else running
 * there.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Game;
using TavrixFrameworkV3;

namespace Bench;

/// <summary>
/// The game as a fishing run needs it, headless with every engine module (drawing into the recording renderer):
/// a loaded save over a memory store, the shipped tables, the bus, the unit container and the game manager, the
/// field's services, the pools, and the field group built and set up as the game does it.
/// </summary>
internal sealed class FishingRunFixture : IDisposable
{
    /// <summary>
    /// The constructor initialises the domains for this slot, and the runs pass the same name to
    /// the group.
    /// </summary>
    public const string Slot = "slot1";

    /// <summary>
    /// Walked twice by the constructor: all are bound first and only then resolved, so each binding
    /// exists before the first instance is made.
    /// </summary>
    private static readonly Type[] DomainTypes =
    {
        typeof(GameSlotDomain), typeof(ItemInfoDomain), typeof(UpdateDomain), typeof(EiqDomain), typeof(MyShipDomain),
        typeof(ShipCapacityDomain), typeof(GoodsDomain), typeof(ModelDomain), typeof(FishingDataDomain),
        typeof(TreasureDomain), typeof(TreasureLootDomain),
    };

    private readonly Container _services = new();
    public readonly HeadlessHost Host;
    public readonly RongLuGroupMgr Group;
    public readonly PlusService Plus;
    private readonly RayWatch _ray = new();

    public FishingRunFixture(Engine.Art.ProceduralArt art)
    {
        Engine.Statics.ResetAll();
        Engine.Logging.LogStream.ConsoleSink = false;
        Host = EngineStartup.StartHeadless(new EngineOptions());
        Utils.DevelopmentMode = false;
        Engine.Storage.Preferences.Store = new Engine.Storage.MemoryPreferenceStore();
        PlayerData.Load("u1");
        Engine.Resources.ResourceHub.Loader = new Engine.Resources.FileResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"));
        GameConfig.LoadByRes();
        // The tables above were read through a loader without sprites; from here on, the same
        // directory is served together with the painted ones.
        Engine.Resources.ResourceHub.Loader = new Engine.Resources.FileResourceLoader(Path.Combine(AppContext.BaseDirectory, "assets"))
            .AddSpriteProvider(art);
        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.Transform.Position = new Vector3(0, 0, -10);
        camObj.AddComponent<Camera>();
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        var bus = root.AddComponent<EventBus>();
        root.AddComponent<GameMgr>();
        var contaner = root.AddComponent<UnitContaner>();
        bus.AddEvtListener(_ray, EventBus.DefaultTopic);
        OnceService.Instance = OnceService.LoadData();

        RongLuPrefabs.Register();
        Group = RongLuGroupBuilder.Build(null);
        _services.BindInstance(Group);
        foreach (var t in DomainTypes) _services.BindSingle(t, t);
        _services.BindSingle<FishingService>().BindSingle<ModelService>().BindSingle<PlusService>()
            .BindSingle<ShipCapacityService>().BindSingle<TreasureSevice>();
        foreach (var t in DomainTypes) _services.Resolve(t);
        IDomain.InitAll();
        IDomain.SetSlotAndInit(Slot);
        var fishing = _services.Resolve<FishingService>();
        Plus = _services.Resolve<PlusService>();
        _services.Resolve<TreasureSevice>();
        Plus.RefreshPlusInfo();
        fishing.InitData(10);

        var cfgs = GameJson.Deserialize<PoolCfg[]>(GameConfig.curr!.poolObjs)!;
        var pools = new List<PoolCfg>();
        // Keeps only pools whose template is registered, which is why the prefabs must be
        // registered earlier.
        foreach (var c in cfgs) if (Templates.Has(PoolCfg.StripPath(c.path))) pools.Add(c);
        var done = false;
        // The routine advances only as frames run, so the host is driven until the callback sets
        // the flag.
        contaner.StartRoutine(contaner.Init(pools.ToArray(), () => done = true, null));
        if (!Host.RunUntil(() => done, 100)) throw new InvalidOperationException("the pools did not load");
        _services.InjectHierarchy(Group.SceneObject);
        Group.Init();
    }

    public ModelDataVo Row(string id) => _services.Resolve<ModelService>().GetModelInfo(id);

    /// <summary>Turns the crosshair until the aim line, bounces included, ends on the receiver; the crosshair's place.</summary>
    public Vector3 AimAtTheReceiver(RongLuCtrl field)
    {
        var launcher = field.GetComponentInChildren<FaSheCtrl>()!;
        // Tries whole degrees clockwise from the right, three units from the launcher: 0 gives an
        // offset of (3, 0), 90 gives about (0, -3).
        for (var a = 0; a < 360; a++)
        {
            var rad = a * MathF.PI / 180f;
            var at = launcher.Transform.Position + new Vector3(MathF.Cos(rad), -MathF.Sin(rad), 0) * 3;
            launcher.mZhunXinCtrl!.Transform.Position = at;
            // Cleared before each frame, so a hit at the previous angle can't pass for one at this
            // angle.
            _ray.Heard = false;
            Host.Frame();
            if (_ray.Heard && ThroughTheFish(launcher.lineRenderer!)) return at;
        }
        throw new InvalidOperationException("no aim reaches the receiver");
    }

    /// <summary>
    /// True once a point of the line lies strictly below y = -5; a line without points gives false.
    /// </summary>
    private static bool ThroughTheFish(LineRenderer line)
    {
        for (var i = 0; i < line.PositionCount; i++)
            if (line.GetPosition(i).Y < -5) return true;
        return false;
    }

    public void Dispose()
    {
        _services.Dispose();
        Host.Dispose();
        Engine.Statics.ResetAll();
    }

    /// <summary>Notes that the aim line reached the receiver.</summary>
    private sealed class RayWatch : IEvtHandle
    {
        /// <summary>
        /// Latches on the first event and stays set until the aiming loop clears it.
        /// </summary>
        public bool Heard;
        public bool IsMyEvt(Evts evt) => evt == Evts.Ray2Revicer;
        public bool Enable() => true;
        public SceneObject? GetObj() => null;
        public void OnEvt(BusMsg msg) => Heard = true;
    }
}
