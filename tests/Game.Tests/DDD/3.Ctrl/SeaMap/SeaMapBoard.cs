/*
 * Assembles a running sea-map board for tests that hold their own host and services instead of
 * inheriting a base class. The constructor does the setup in order: scene root and state machine,
 * block templates and pool, the board manager with its services, then a new game slot and one
 * frame. A test usually calls StartLayout next to replace the board with a known one, acts on it,
 * and calls Settle to run frames until the board rests. At, Heard and Power then read back the
 * cells, the bus messages and the power item.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

/// <summary>
/// A normal world over the shipped tables with the board on the engine's headless host: the unit container
/// with the block pool, the board under its manager, the ship markers, the clouds, the game manager, and a
/// top-level machine in the sea map whose Next leads to a recording run-editor state. Built over a test's
/// <see cref="GameServices"/> made with <see cref="MoreTypes"/>.
/// </summary>
internal sealed class SeaMapBoard
{
    /// <summary>
    /// A state whose handlers do nothing. OnEnter returns no message, so entering it starts no
    /// further transition of its own, and a test sees just the move it asked for.
    /// </summary>
    private sealed class Rec : IFsmStatus<FsmEnumStatus, FsmEvt>
    {
        public Rec(FsmEnumStatus id) : base(id, null) { }
        public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? p, FSM<FsmEnumStatus, FsmEvt> fsm) => null;
        public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? p, FSM<FsmEnumStatus, FsmEvt> fsm) { }
        public override void OnErr(Exception e) { }
    }

    public readonly BlockGridMgr Mgr;
    public readonly BlockGrid Grid;
    public readonly GameMgr Game;
    public readonly FSM_Zelk Fsm;
    public readonly BusRecorder BusRec;
    public readonly PlusService Plus;
    public readonly StoryService Stories;

    /// <summary>
    /// Types the test has to register when it builds the GameServices. The constructor resolves
    /// PlusService and StoryService in its first lines, so it can't run on services made without
    /// them.
    /// </summary>
    public static Type[] MoreTypes => new[] { typeof(StoryDomain), typeof(TrueIdxDomain), typeof(PlusService), typeof(StoryService) };

    private readonly HeadlessHost _host;
    private readonly GameServices _services;

    public SeaMapBoard(HeadlessHost host, GameServices services)
    {
        _host = host;
        _services = services;
        Plus = _services.Services.Resolve<PlusService>();
        Stories = _services.Services.Resolve<StoryService>();
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        GameSound.Attach(root);
        BusRec = BusRecorder.Attach();
        var contaner = root.AddComponent<UnitContaner>();
        Game = root.AddComponent<GameMgr>();
        var fsmHost = root.AddComponent<T_FsmMgr>();
        fsmHost.Enabled = false; // only its machine and its instance are used
        Fsm = new FSM_Zelk(FsmEnumStatus.SeaMap);
        Fsm.Bind(new Rec(FsmEnumStatus.SeaMap));
        Fsm.Bind(new Rec(FsmEnumStatus.Fishing_Editor));
        // The two paths form a loop: Next goes from the map to the editor and Retrun comes back.
        Fsm.SetPath(FsmEnumStatus.SeaMap, FsmEnumStatus.Fishing_Editor, FsmEvt.Next);
        Fsm.SetPath(FsmEnumStatus.Fishing_Editor, FsmEnumStatus.SeaMap, FsmEvt.Retrun);
        fsmHost.fsm = Fsm;
        OnceService.LoadData();
        // Both templates are registered before the pool routine starts, because the pool config
        // below refers to BlockTemplate.Path.
        BlockTemplate.Register();
        CanMoveBlockLocker.RegisterTemplate();
        // Init is a routine and advances with the host's frames, so the flag set by its callback
        // is polled here. Setup fails at once if the pool isn't ready within the budget of 20.
        var done = false;
        contaner.StartRoutine(contaner.Init(new[] { new PoolCfg { name = "CBlock2", size = 0, path = BlockTemplate.Path } }, () => done = true, null));
        Assert.True(_host.RunUntil(() => done, 20));

        var mgrObj = new SceneObject("BlockGridMgr");
        Mgr = mgrObj.AddComponent<BlockGridMgr>();
        Grid = new SceneObject("BlockGrid", mgrObj.Transform).AddComponent<BlockGrid>();
        // The manager's references are assigned by hand, and all before the game slot is started
        // below.
        Mgr.grid = Grid;
        Mgr.mPlayerShipMgr = mgrObj.AddComponent<PlayerShipMgr>();
        Mgr.mCloudMgr = mgrObj.AddComponent<CloudMgr>();
        Mgr.mTowerMgr = mgrObj.AddComponent<TowerMgr>();
        Mgr.mAplicaitonSerivce = _services.App;
        Mgr.mGlobalSerivce = _services.Global;
        Mgr.mPlusService = Plus;
        Mgr.mStorySerivce = Stories;
        // The lambda asks the manager each time it is called, so the answer follows the board as
        // it then stands and isn't a snapshot from setup.
        _services.Board.Answer = () => Mgr.SaveCurrentGame();
        _services.Worlds.StartNewGameSlot("w1", Suits.Clubs, GameMode.Normal);
        _host.Frame();
    }

    /// <summary>A generator of the running world with zero counters for every thresholded type.</summary>
    public BlockGenerator NewGenerator()
    {
        var g = new BlockGenerator(_services.Global, Stories, _services.App, Grid, Mgr);
        // The indexer adds the key or overwrites it, so each type in the threshold table has an
        // entry of 0 even if the generator started without one.
        foreach (var (t, _) in GameCfgVo.BlockCreateStepThresholds) g.specialBlockStepCounters[t] = 0;
        return g;
    }

    /// <summary>Starts a board from a layout given as rows of cells "level@type" (top row first, "." empty).</summary>
    public BlockGenerator StartLayout(params string[] rows)
    {
        // The old board is cleared before the new one starts, and click mode is set once the start
        // has succeeded. The returned generator is the one the board runs on, so a test can change
        // its counters afterwards.
        var gen = NewGenerator();
        Mgr.StopAndClear();
        Assert.True(Mgr.StartGrid(gen, Csv(rows), false, null));
        Grid.SetMode(BlockGridInputMode.Click);
        return gen;
    }

    /// <summary>
    /// Builds the saved-grid text: a header line "h", then one line per row with quoted cells.
    /// "1@PlayerShip ." becomes "1@PlayerShip@False@False","" on its line. Repeated spaces are
    /// dropped by the split, so columns may be padded, but an empty cell must be written as a dot.
    /// </summary>
    public static string Csv(params string[] rows)
    {
        var lines = new List<string> { "h" };
        foreach (var r in rows)
        {
            var cells = r.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            lines.Add(string.Join(",", Array.ConvertAll(cells, c => c == "." ? "\"\"" : "\"" + Cell(c) + "\"")));
        }
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Adds the two flags that the short form leaves out: False and False for PlayerShip, True and
    /// True for types whose enum value is below 4, True and False for the rest. A cell without "@"
    /// or with an unknown type name throws, so a typo in a layout fails early.
    /// </summary>
    private static string Cell(string c)
    {
        var parts = c.Split('@');
        var type = parts[1];
        var fixedFlags = type == "PlayerShip" ? "@False@False" : (int)Enum.Parse<CBlock2Type>(type) < 4 ? "@True@True" : "@True@False";
        return parts[0] + "@" + type + fixedFlags;
    }

    /// <summary>
    /// The ! marks silence the compiler and check nothing: a null cell reaches the caller as null.
    /// </summary>
    public CBlock2 At(int x, int y) => Grid.grid![x, y]!;

    /// <summary>
    /// Waits for both conditions, Idle status and a grid that isn't busy, as either one alone
    /// doesn't count as rest here. Fails when the frame budget runs out.
    /// </summary>
    public void Settle(int maxFrames = 900) =>
        Assert.True(_host.RunUntil(() => Grid.mBlockGridStatus == BlockGridStatus.Idle && !Grid.IsBusy, maxFrames), "the board did not come to rest");

    /// <summary>
    /// Searches the whole recording, which begins in the constructor before the new game starts, so
    /// messages from setup can be among the results.
    /// </summary>
    public List<BusRecorder.Seen> Heard(Evts e) => BusRec.All.FindAll(s => s.Name == e);

    /// <summary>
    /// The setter adds the difference to the present count: with 30 held, setting 12 adds -18.
    /// </summary>
    public int Power
    {
        get => _services.App.GetItemCount(ItemID.Power);
        set => _services.App.AddItem(ItemID.Power, value - _services.App.GetItemCount(ItemID.Power));
    }
}
