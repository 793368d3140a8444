using System.Text;
using Engine.Logging;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class BlockGridMgrTests : SeaMapTestBase
{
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
        StartLayout(Layout);
        var valid = Mgr.SaveCurrentGame()!;
        Mgr.StopAndClear();
        var text = save == "VALID" ? valid : save is { } s && s.StartsWith('{') ? B64(s) : save;
        App.SaveGridData(text);
        Assert.Equal(isNew, Mgr.StartGrid(NewGenerator(), Csv(Layout), text != null, text));
        // The stored text, damaged or not, stays until the new board first comes to rest.
        Assert.Equal(text, App.TryGetGridSave());
        if (error != null) Assert.Contains(Logs, l => l.Type == LogType.Error && l.Message == error);
        Assert.Equal(CBlock2Type.PlayerShip, At(1, 0).type);
        Host.Frames(3);
        Assert.Equal(9, Grid.GetComponentsInChildren<CBlock2>().Count);

        var gold = Global.GetItemCount(ItemID.Gold);
        var done = false;
        Grid.DeleteBlock(0, 0, () => done = true, false, false);
        Assert.True(done);
        Assert.Equal(gold + 3, Global.GetItemCount(ItemID.Gold)); // one level-3 fish, paid once
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 2)]
    public void A_deletion_pays_its_levels_in_gold_and_as_many_hearts_doubled_under_the_buff(bool buff, int gold, int hearts)
    {
        StartLayout(Layout);
        if (buff) Domain<EfficiencyDomain>().Start();
        var g0 = Global.GetItemCount(ItemID.Gold);
        var h0 = App.GetItemCount(ItemID.Heart);
        BusRec.All.Clear();
        Grid.DeleteBlock(0, 2, null, false, false);
        Assert.Equal(g0 + gold, Global.GetItemCount(ItemID.Gold));
        Assert.Equal(h0 + hearts, App.GetItemCount(ItemID.Heart));
        var order = BusRec.All.FindAll(s => s.Name is Evts.BlockDead or Evts.Block_GetG or Evts.Block_GetD);
        Assert.Equal(new[] { Evts.BlockDead, Evts.Block_GetG, Evts.Block_GetD }, order.ConvertAll(s => s.Name));
        Assert.Equal(("+" + gold + "G", "+" + hearts + "钻"), ((string)order[1].Value!, (string)order[2].Value!));
    }

    [Fact]
    public void A_removal_of_three_level_4_fish_pays_12_once()
    {
        StartLayout("4@Fish_Clubs 4@Fish_Clubs 4@Fish_Clubs", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        var g0 = Global.GetItemCount(ItemID.Gold);
        var done = false;
        Grid.RemoveBlocks(0, new List<CBlock2> { At(0, 2), At(1, 2), At(2, 2) }, () => done = true);
        Assert.True(Host.RunUntil(() => done, 60));
        Assert.Equal(g0 + 12, Global.GetItemCount(ItemID.Gold));
        Assert.Equal(3, Heard(Evts.BlockDead).Count);
    }

    [Fact]
    public void A_cascade_back_to_rest_autosaves_and_announces_its_return_and_a_swap_that_merges_nothing_does_not_announce()
    {
        StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "2@Fish_Diamonds 1@PlayerShip 2@Fish_Diamonds");
        Power = 1;
        BusRec.All.Clear();
        At(0, 1).ClickEvent(null); // the ship takes (0, 1); the diamond drops to (1, 0) between two diamonds: a merge
        Settle();
        Assert.Single(Heard(Evts.Grid_Return2Idle));
        Assert.NotEmpty(Heard(Evts.LookTargetByTransform));
        Assert.Equal(Mgr.SaveCurrentGame(), App.TryGetGridSave());

        BusRec.All.Clear();
        Power = 1;
        var ship = Grid.FindFirstBlockByType(CBlock2Type.PlayerShip)!;
        Grid.GetNeighborBlocksB(ship, 1, out var around);
        around[^1].ClickEvent(null);
        Settle();
        Assert.Empty(Heard(Evts.Grid_Return2Idle));
        Assert.NotEmpty(Heard(Evts.LookTargetByTransform));
    }

    [Fact]
    public void A_stopped_board_gives_no_save_string_so_the_stored_one_is_kept()
    {
        StartLayout(Layout);
        Grid.SetStatus(BlockGridStatus.Merge);
        var stored = App.TryGetGridSave();
        Assert.NotNull(stored);
        Mgr.StopAndClear();
        Assert.Null(Mgr.SaveCurrentGame());
        Assert.Contains(Logs, l => l.Type == LogType.Warning && l.Message == "游戏未运行或Grid为空，无法保存");
        Global.Save();
        Assert.Equal(stored, App.TryGetGridSave());
    }

    [Fact]
    public void Stopping_a_manager_that_never_started_still_clears_the_ship_markers()
    {
        var fresh = new Engine.Scene.SceneObject("Other").AddComponent<BlockGridMgr>();
        fresh.mPlayerShipMgr = Mgr.mPlayerShipMgr;
        fresh.mCloudMgr = Mgr.mCloudMgr;
        fresh.StopAndClear();
        Assert.Empty(Mgr.mPlayerShipMgr!.canMoveLocker);
    }

    [Fact]
    public void The_ship_markers_show_its_movable_neighbours_at_rest_and_hide_while_the_board_works()
    {
        StartLayout("1@Fish_Clubs 2@Fish_Hearts 1@Loot", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts", "3@Fish_Spades 1@PlayerShip 2@Fish_Clubs");
        var markers = Mgr.mPlayerShipMgr!.canMoveLocker;
        Assert.Equal(5, markers.Count);
        Grid.SetStatus(BlockGridStatus.Merge);
        Assert.All(markers, m => Assert.True(m.SceneObject.ActiveSelf));
        Settle();
        Assert.Equal(5, markers.Count);
        Assert.Equal(new[] { (0, 0), (0, 1), (1, 1), (2, 0), (2, 1) }, markers.ConvertAll(m => (m.block!.posInGrid_X, m.block.posInGrid_Y)));
        Grid.SetStatus(BlockGridStatus.Idle);
        Assert.All(markers, m => Assert.False(m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_fly_view_lands_with_the_last_flight_step_and_flies_again_with_a_new_one()
    {
        var ctrl = new Engine.Scene.SceneObject("Fly").AddComponent<FlyCtrl>();
        ctrl.flyView = new Engine.Scene.SceneObject("fly");
        ctrl.landView = new Engine.Scene.SceneObject("land");
        Power = 1;
        Host.Frame();
        Power = 0;
        Host.Frame();
        Host.Frame();
        Power = 2;
        Host.Frame();
        Assert.Equal(new object?[] { FlyState.Fly, FlyState.Land, FlyState.Fly }, Heard(Evts.Ship_LandOrFly).ConvertAll(s => s.Data[0]));
        Assert.Equal((true, false), (ctrl.flyView.ActiveSelf, ctrl.landView.ActiveSelf));
    }
}
