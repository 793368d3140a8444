/*
 * Gives derived test classes a running sea-map board, built in the constructor on the host and
 * services inherited from ServiceTestBase. Setup goes from the scene root and state machine
 * through the block pool to the wired board manager, and ends with a new game slot and one frame.
 * xUnit creates a new instance of the class for each test case, so the constructor runs again for
 * each. Tests call StartLayout for a known board, act, call Settle, and then check cells, bus
 * messages or power through the small helpers.
 */
using System.Numerics;
using Engine.Scene;
using Game.Tests.FSM;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

/// <summary>
/// A normal world over the shipped tables with the board on the engine's headless host: the unit container
/// with the block pool, the board under its manager, the ship markers, the clouds, the game manager, and a
/// top-level machine in the sea map whose Next leads to a recording run-editor state.
/// </summary>
public abstract class SeaMapTestBase : ServiceTestBase
{
    /// <summary>
    /// Stands in the machine as a state without behaviour: no handler acts, and OnEnter returns no
    /// message that could lead to another transition.
    /// </summary>
    private sealed class Rec : IFsmStatus<FsmEnumStatus, FsmEvt>
    {
        public Rec(FsmEnumStatus id) : base(id, null) { }
        public override FsmMsg<FsmEvt>? OnEnter(FsmEnumStatus from, FsmEvt evt, EvtParam? p, FSM<FsmEnumStatus, FsmEvt> fsm) => null;
        public override void OnQuit(FsmEnumStatus to, FsmEvt evt, EvtParam? p, FSM<FsmEnumStatus, FsmEvt> fsm) { }
        public override void OnErr(Exception e) { }
    }

    protected readonly BlockGridMgr Mgr;
    protected readonly BlockGrid Grid;
    protected readonly GameMgr Game;
    protected readonly FSM_Zelk Fsm;
    internal readonly BusRecorder BusRec;
    protected readonly PlusService Plus;
    protected readonly StoryService Stories;

    /// <summary>
    /// The constructor below resolves two of these types at once, so they have to be registered by
    /// the time the base constructor ends. The getter uses no instance fields, so it also works
    /// while the base constructor is still running.
    /// </summary>
    protected override Type[] MoreTypes => new[] { typeof(StoryDomain), typeof(TrueIdxDomain), typeof(PlusService), typeof(StoryService) };

    protected SeaMapTestBase()
    {
        Plus = Services.Resolve<PlusService>();
        Stories = Services.Resolve<StoryService>();
        var root = new SceneObject("GameMgr");
        root.AddComponent<WarTimer>();
        GameSound.Attach(root);
        BusRec = BusRecorder.Attach();
        var contaner = root.AddComponent<UnitContaner>();
        Game = root.AddComponent<GameMgr>();
        var fsmHost = root.AddComponent<T_FsmMgr>();
        // The machine below is built by hand and handed to this disabled component, so the
        // component's own updates don't drive it.
        fsmHost.Enabled = false; // only its machine and its instance are used
        Fsm = new FSM_Zelk(FsmEnumStatus.SeaMap);
        Fsm.Bind(new Rec(FsmEnumStatus.SeaMap));
        Fsm.Bind(new Rec(FsmEnumStatus.Fishing_Editor));
        // Next and Retrun lead to and fro between the two bound states; no other path is set here.
        Fsm.SetPath(FsmEnumStatus.SeaMap, FsmEnumStatus.Fishing_Editor, FsmEvt.Next);
        Fsm.SetPath(FsmEnumStatus.Fishing_Editor, FsmEnumStatus.SeaMap, FsmEvt.Retrun);
        fsmHost.fsm = Fsm;
        OnceService.LoadData();
        // Registration comes before the pool is filled, since the pool config takes its path from
        // BlockTemplate.
        BlockTemplate.Register();
        CanMoveBlockLocker.RegisterTemplate();
        // The local flag is set by the routine's completion callback. The host has to run frames
        // for that to happen, and the assert stops setup if 20 aren't enough.
        var done = false;
        contaner.StartRoutine(contaner.Init(new[] { new PoolCfg { name = "CBlock2", size = 0, path = BlockTemplate.Path } }, () => done = true, null));
        Assert.True(Host.RunUntil(() => done, 20));

        var mgrObj = new SceneObject("BlockGridMgr");
        Mgr = mgrObj.AddComponent<BlockGridMgr>();
        Grid = new SceneObject("BlockGrid", mgrObj.Transform).AddComponent<BlockGrid>();
        // These links are made in code, and the new game below starts after the last of them is in
        // place.
        Mgr.grid = Grid;
        Mgr.mPlayerShipMgr = mgrObj.AddComponent<PlayerShipMgr>();
        Mgr.mCloudMgr = mgrObj.AddComponent<CloudMgr>();
        Mgr.mTowerMgr = mgrObj.AddComponent<TowerMgr>();
        Mgr.mAplicaitonSerivce = App;
        Mgr.mGlobalSerivce = Global;
        Mgr.mPlusService = Plus;
        Mgr.mStorySerivce = Stories;
        // Evaluated on each call, so it returns the state of the board at that moment.
        Board.Answer = () => Mgr.SaveCurrentGame();
        Worlds.StartNewGameSlot("w1", Suits.Clubs, GameMode.Normal);
        Host.Frame();
    }

    /// <summary>A generator of the running world with zero counters for every thresholded type.</summary>
    protected BlockGenerator NewGenerator()
    {
        var g = new BlockGenerator(Global, Stories, App, Grid, Mgr);
        // Writes 0 for each type listed in the thresholds, creating the entry where there is none,
        // so step counts in a test start from a known value.
        foreach (var (t, _) in GameCfgVo.BlockCreateStepThresholds) g.specialBlockStepCounters[t] = 0;
        return g;
    }

    /// <summary>Starts a board from a layout given as rows of cells "level@type" (top row first, "." empty).</summary>
    protected BlockGenerator StartLayout(params string[] rows)
    {
        // Order matters here: the running board is stopped and cleared, the new one must report a
        // successful start, and the input mode is set last. The caller gets the same generator
        // that the grid uses.
        var gen = NewGenerator();
        Mgr.StopAndClear();
        Assert.True(Mgr.StartGrid(gen, Csv(rows), false, null));
        Grid.SetMode(BlockGridInputMode.Click);
        return gen;
    }

    /// <summary>
    /// Turns the short layout into grid text with a header line "h" that holds no cells. Two rows
    /// give three lines. A dot becomes an empty quoted cell, other cells are completed by Cell, and
    /// extra spaces between cells are ignored.
    /// </summary>
    protected static string Csv(params string[] rows)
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
    /// Expands "level@type" with two flags chosen by type. PlayerShip is tested first and gets
    /// False twice; otherwise the numeric enum value decides, with 3 giving True and True, and 4
    /// giving True and False. Unknown type names throw from Enum.Parse.
    /// </summary>
    private static string Cell(string c)
    {
        var parts = c.Split('@');
        var type = parts[1];
        var fixedFlags = type == "PlayerShip" ? "@False@False" : (int)Enum.Parse<CBlock2Type>(type) < 4 ? "@True@True" : "@True@False";
        return parts[0] + "@" + type + fixedFlags;
    }

    /// <summary>
    /// Despite the non-null return type, a cell holding null is returned as null; the ! marks are
    /// for the compiler.
    /// </summary>
    protected CBlock2 At(int x, int y) => Grid.grid![x, y]!;

    /// <summary>
    /// Runs frames until the grid is idle and not busy in the same check. Call it after a move
    /// before reading cells, or the values may come from the middle of an animation or a fall.
    /// </summary>
    protected void Settle(int maxFrames = 900) =>
        Assert.True(Host.RunUntil(() => Grid.mBlockGridStatus == BlockGridStatus.Idle && !Grid.IsBusy, maxFrames), "the board did not come to rest");

    /// <summary>
    /// Returns a new list with the matching messages in recorded order, counting from the
    /// recorder's start in the constructor.
    /// </summary>
    internal List<BusRecorder.Seen> Heard(Evts e) => BusRec.All.FindAll(s => s.Name == e);

    /// <summary>
    /// Assigning sets an absolute amount by adding the gap, which is negative when lowering: from
    /// 50 to 20 adds -30.
    /// </summary>
    protected int Power
    {
        get => App.GetItemCount(ItemID.Power);
        set => App.AddItem(ItemID.Power, value - App.GetItemCount(ItemID.Power));
    }
}
