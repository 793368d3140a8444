/*
 * Runs a sea map board through starting, deleting, cascading, saving and stopping, and checks the
 * gold, events, save text and ship markers that result. The constructor builds the services first
 * and hands them to the board, so items and saves read through either are the same. A test lays
 * out a board, clears the recorded events where earlier ones would count, acts, and lets frames
 * run where the outcome takes time. Layout rows read from top to bottom while y counts up from the
 * bottom, so the first entry of the last row is cell (0, 0).
 */
using System.Text;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class BlockGridMgrTests : WorldDataTestBase
{
    private readonly GameServices _services;
    private readonly SeaMapBoard _sea;

    public BlockGridMgrTests()
    {
        _services = Own(new GameServices(Store, SeaMapBoard.MoreTypes));
        _sea = new SeaMapBoard(Host, _services);
    }

    private static readonly string[] Layout = { "1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs" };

    private static string B64(string s) => Convert.ToBase64String(Encoding.UTF8.GetBytes(s));

    [Theory]
    [InlineData(null, true, null)]
    [InlineData("not base64!", true, "存档数据无效，开始新游戏")]
    [InlineData("{\"wdt\":3,\"hgt\":3,\"ver\":2}", true, "存档数据无效，开始新游戏")]
    [InlineData("{\"wdt\":3,\"hgt\":3,\"blk\":[{\"x\":1,\"y\":0,\"typ\":1}]}", true, "存档加载失败，开始新游戏")]
    [InlineData("VALID", false, null)]
    public void A_start_loads_a_good_save_and_otherwise_builds_the_layout_with_each_handler_wired_once(string? save, bool isNew, string? error)
    {
        // A first run yields a real save string for the VALID case, and it also means the start
        // under test is a second one, which would expose handlers left over from the first.
        _sea.StartLayout(Layout);
        var valid = _sea.Mgr.SaveCurrentGame()!;
        _sea.Mgr.StopAndClear();
        // JSON cases are encoded here so that they get past the Base64 step and fail later, on
        // their content; null and "not base64!" go in unchanged.
        var text = save == "VALID" ? valid : save is { } s && s.StartsWith('{') ? B64(s) : save;
        _services.App.SaveGridData(text);
        Assert.Equal(isNew, _sea.Mgr.StartGrid(_sea.NewGenerator(), SeaMapBoard.Csv(Layout), text != null, text));
        // The stored text, damaged or not, stays until the new board first comes to rest.
        Assert.Equal(text, _services.App.TryGetGridSave());
        if (error != null) Assert.Contains(Logs, l => l.Type == LogType.Error && l.Message == error);
        Assert.Equal(CBlock2Type.PlayerShip, _sea.At(1, 0).type);
        // Cleared blocks leave the scene only as frames pass, so the count waits. Nine is 3 x 3: a
        // block left from the earlier board or a half-loaded save would raise it.
        Host.Frames(3);
        Assert.Equal(9, _sea.Grid.GetComponentsInChildren<CBlock2>().Count);

        var gold = _services.Global.GetItemCount(ItemID.Gold);
        var done = false;
        // Cell (0, 0) holds the level-3 spade. If the second start had wired the payment handler
        // again, the gold would rise by 6 instead of 3.
        _sea.Grid.DeleteBlock(0, 0, () => done = true, false, false);
        Assert.True(done);
        Assert.Equal(gold + 3, _services.Global.GetItemCount(ItemID.Gold)); // one level-3 fish, paid once
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 2)]
    public void A_deletion_pays_its_levels_in_gold_and_as_many_hearts_doubled_under_the_buff(bool buff, int gold, int hearts)
    {
        _sea.StartLayout(Layout);
        if (buff) _services.Domain<EfficiencyDomain>().Start();
        var g0 = _services.Global.GetItemCount(ItemID.Gold);
        var h0 = _services.App.GetItemCount(ItemID.Heart);
        _sea.BusRec.All.Clear();
        // Cell (0, 2) is the level-1 fish at the top left, so it pays 1 gold and 1 heart, or 2
        // hearts with the buff running.
        _sea.Grid.DeleteBlock(0, 2, null, false, false);
        Assert.Equal(g0 + gold, _services.Global.GetItemCount(ItemID.Gold));
        Assert.Equal(h0 + hearts, _services.App.GetItemCount(ItemID.Heart));
        var order = _sea.BusRec.All.FindAll(s => s.Name is Evts.BlockDead or Evts.Block_GetG or Evts.Block_GetD);
        // The death must be announced before either payment, and gold before hearts; the filter
        // keeps the order in which the events were sent.
        Assert.Equal(new[] { Evts.BlockDead, Evts.Block_GetG, Evts.Block_GetD }, order.ConvertAll(s => s.Name));
        Assert.Equal(("+" + gold + "G", "+" + hearts + "钻"), ((string)order[1].Value!, (string)order[2].Value!));
    }

    [Fact]
    public void A_removal_of_three_level_4_fish_pays_12_once()
    {
        _sea.StartLayout("4@Fish_Clubs 4@Fish_Clubs 4@Fish_Clubs", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        var g0 = _services.Global.GetItemCount(ItemID.Gold);
        var done = false;
        // The whole top row goes in one call: 3 fish x level 4 = 12 gold, with one death event for
        // each fish. The removal spans frames, hence the wait for its callback.
        _sea.Grid.RemoveBlocks(0, new List<CBlock2> { _sea.At(0, 2), _sea.At(1, 2), _sea.At(2, 2) }, () => done = true);
        Assert.True(Host.RunUntil(() => done, 60));
        Assert.Equal(g0 + 12, _services.Global.GetItemCount(ItemID.Gold));
        Assert.Equal(3, _sea.Heard(Evts.BlockDead).Count);
    }

    [Fact]
    public void A_cascade_back_to_rest_autosaves_and_announces_its_return_and_a_swap_that_merges_nothing_does_not_announce()
    {
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "2@Fish_Diamonds 1@PlayerShip 2@Fish_Diamonds");
        _sea.Power = 1;
        _sea.BusRec.All.Clear();
        _sea.At(0, 1).ClickEvent(null); // the ship takes (0, 1); the diamond drops to (1, 0) between two diamonds: a merge
        _sea.Settle();
        Assert.Single(_sea.Heard(Evts.Grid_Return2Idle));
        Assert.NotEmpty(_sea.Heard(Evts.LookTargetByTransform));
        Assert.Equal(_sea.Mgr.SaveCurrentGame(), _services.App.TryGetGridSave());

        _sea.BusRec.All.Clear();
        _sea.Power = 1;
        // The ship has moved, so its cell is looked up again and the last block around it is
        // tapped for a swap that makes no group.
        var ship = _sea.Grid.FindFirstBlockByType(CBlock2Type.PlayerShip)!;
        _sea.Grid.GetNeighborBlocksB(ship, 1, out var around);
        around[^1].ClickEvent(null);
        _sea.Settle();
        Assert.Empty(_sea.Heard(Evts.Grid_Return2Idle));
        Assert.NotEmpty(_sea.Heard(Evts.LookTargetByTransform));
    }

    [Fact]
    public void A_stopped_board_gives_no_save_string_so_the_stored_one_is_kept()
    {
        _sea.StartLayout(Layout);
        // Nothing in this layout can merge, so the board comes straight back to rest and
        // autosaves, which gives the test a stored string to protect.
        _sea.Grid.SetStatus(BlockGridStatus.Merge);
        var stored = _services.App.TryGetGridSave();
        Assert.NotNull(stored);
        _sea.Mgr.StopAndClear();
        Assert.Null(_sea.Mgr.SaveCurrentGame());
        Assert.Contains(Logs, l => l.Type == LogType.Warning && l.Message == "游戏未运行或Grid为空，无法保存");
        // A general save after the stop must leave the stored board alone: the null from
        // SaveCurrentGame means nothing to write, not an empty board.
        _services.Global.Save();
        Assert.Equal(stored, _services.App.TryGetGridSave());
    }

    [Fact]
    public void Stopping_a_manager_that_never_started_still_clears_the_ship_markers()
    {
        // This manager borrows the ship and cloud managers of the running board but never starts a
        // grid, so StopAndClear has to reach the markers without one.
        var fresh = new Engine.Scene.SceneObject("Other").AddComponent<BlockGridMgr>();
        fresh.mPlayerShipMgr = _sea.Mgr.mPlayerShipMgr;
        fresh.mCloudMgr = _sea.Mgr.mCloudMgr;
        fresh.StopAndClear();
        Assert.Empty(_sea.Mgr.mPlayerShipMgr!.canMoveLocker);
    }

    [Fact]
    public void The_ship_markers_show_its_movable_neighbours_at_rest_and_hide_while_the_board_works()
    {
        _sea.StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Loot", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        var markers = _sea.Mgr.mPlayerShipMgr!.canMoveLocker;
        // The ship at (1, 0) stands on the bottom edge, so it has five neighbours: two beside it
        // and three above.
        Assert.Equal(5, markers.Count);
        _sea.Grid.SetStatus(BlockGridStatus.Merge);
        Assert.All(markers, m => Assert.True(m.SceneObject.ActiveSelf));
        _sea.Settle();
        Assert.Equal(5, markers.Count);
        Assert.Equal(new[] { (0, 0), (0, 1), (1, 1), (2, 0), (2, 1) }, markers.ConvertAll(m => (m.block!.posInGrid_X, m.block.posInGrid_Y)));
        // A chest queues a move at one rest and makes it at the next. The board therefore goes
        // back to work here, and the markers hide although the status asked for is Idle.
        _sea.Grid.SetStatus(BlockGridStatus.Idle);
        Assert.All(markers, m => Assert.False(m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_fly_view_lands_with_the_last_flight_step_and_flies_again_with_a_new_one()
    {
        var ctrl = new Engine.Scene.SceneObject("Fly").AddComponent<FlyCtrl>();
        ctrl.flyView = new Engine.Scene.SceneObject("fly");
        ctrl.landView = new Engine.Scene.SceneObject("land");
        _sea.Power = 1;
        // The view follows power frame by frame and reports changes only: power 1, 0, 0, 2 over
        // four frames gives Fly, Land, Fly, with no second Land for the repeated zero.
        Host.Frame();
        _sea.Power = 0;
        Host.Frame();
        Host.Frame();
        _sea.Power = 2;
        Host.Frame();
        Assert.Equal(new object?[] { FlyState.Fly, FlyState.Land, FlyState.Fly }, _sea.Heard(Evts.Ship_LandOrFly).ConvertAll(s => s.Data[0]));
        Assert.Equal((true, false), (ctrl.flyView.ActiveSelf, ctrl.landView.ActiveSelf));
    }
}
