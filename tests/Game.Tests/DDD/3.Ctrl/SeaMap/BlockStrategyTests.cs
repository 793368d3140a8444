/*
 * Checks how each kind of block is created and what a tap on it does, from plain fish to pirate,
 * chest, vortex and bottle. WithSpecial puts one special block at (2, 0), right beside the ship at
 * (1, 0), so that a tap reaches it. Tests that need a panel register it before the tap, then
 * invoke its close action to play the player leaving it. The effects are read from the grid, the
 * gold, the recorded events and the sizes of the removals, usually after some frames because moves
 * and removals take time.
 */
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.SeaMap;

public class BlockStrategyTests : WorldDataTestBase
{
    private readonly GameServices _services;
    private readonly SeaMapBoard _sea;

    public BlockStrategyTests()
    {
        _services = Own(new GameServices(Store, SeaMapBoard.MoreTypes));
        _sea = new SeaMapBoard(Host, _services);
    }

    private sealed class FakePanel : UIIniter { }

    // The special stands beside the ship in the bottom row, so using it up leaves the ship in its cell.
    private static readonly string[] Around = { "1@Fish_Clubs 2@Fish_Hearts 1@Fish_Spades 3@Fish_Hearts", "2@Fish_Diamonds 3@Fish_Clubs 4@Fish_Hearts 2@Fish_Spades", "3@Fish_Spades 1@PlayerShip 1@SPECIAL 4@Fish_Clubs" };

    /// <summary>
    /// The rows are cloned before the placeholder is replaced, because the array is static and a
    /// change in place would carry over into later tests. The type must be spelled as a block type
    /// name.
    /// </summary>
    private BlockGenerator WithSpecial(string type)
    {
        var rows = (string[])Around.Clone();
        rows[2] = rows[2].Replace("SPECIAL", type);
        return _sea.StartLayout(rows);
    }

    private FakePanel Panel(string name) => Panel<FakePanel>(name);

    /// <summary>
    /// The registered list is replaced rather than extended, so the new panel is the only one a
    /// lookup there can find.
    /// </summary>
    private T Panel<T>(string name) where T : UIIniter, new()
    {
        var p = new Engine.Scene.SceneObject(name).AddComponent<T>();
        UIMgr.uiIniterComponents = new UIIniter[] { p };
        return p;
    }

    private static UICtrl_PanelLoot LootPanel()
    {
        var p = new Engine.Scene.SceneObject(UICtrl_PanelLoot.PanelName).AddComponent<UICtrl_PanelLoot>();
        UIMgr.uiIniterComponents = new UIIniter[] { p };
        return p;
    }

    [Theory]
    [InlineData(CBlock2Type.PlayerShip, 1, false, false, false)]
    [InlineData(CBlock2Type.Fish_Hearts, 5, true, true, false)]
    [InlineData(CBlock2Type.Pirate, 1, true, false, false)]
    [InlineData(CBlock2Type.Loot, 1, true, false, true)]
    [InlineData(CBlock2Type.Eye, 1, true, false, false)]
    [InlineData(CBlock2Type.Boom, 1, true, false, false)]
    [InlineData(CBlock2Type.MsgInBottle, 1, true, false, false)]
    public void Each_behaviour_describes_its_blocks_flags_level_and_idle_action(CBlock2Type type, int level, bool move, bool merge, bool idle)
    {
        // With 4 of this item in stock a fish is created at level 5, while the other types in the
        // table stay at level 1.
        _services.App.AddItem(ItemID.HaiYangZhiXin, 4);
        var gen = _sea.StartLayout(Around[0], Around[2].Replace("SPECIAL", "Fish_Clubs"));
        var info = gen.CreateBlockByStrategy(type);
        Assert.Equal((type, level, move, merge, idle), (info.type, info.level, info.canMove, info.canMerge, info.onIdle != null));
        // The generator answers the same two questions by type alone, and its answers must agree
        // with the flags on the created block.
        Assert.Equal(merge, gen.isCanMerage(type));
        Assert.Equal(move, gen.isCanMove(type));
    }

    [Fact]
    public void A_type_without_behaviour_gets_a_random_fishs_and_keeps_its_type_on_the_board()
    {
        var gen = _sea.StartLayout("1@GoldSea 1@Fish_Clubs", "1@PlayerShip 2@Fish_Hearts");
        // With two rows the upper one is y = 1. Only the behaviour is borrowed from a fish: the
        // block can move, yet it still counts as GoldSea.
        Assert.Equal(CBlock2Type.GoldSea, _sea.At(0, 1).type);
        Assert.True(_sea.At(0, 1).canMove);
        Assert.Contains(Logs, l => l.Message == "未找到方块生成策略GoldSea，使用随机鱼替代");
    }

    [Fact]
    public void A_tap_away_from_the_ship_only_explains_and_a_tap_on_the_ship_only_logs()
    {
        WithSpecial("Pirate");
        // Cell (3, 2) is two columns and two rows from the ship, so it is out of reach. The dialog
        // text travels inside an address, which is why the expected words are escaped.
        _sea.At(3, 2).ClickEvent(null);
        Assert.Contains(_sea.BusRec.Addresses(), a => a.Contains("UI_Tipes") && a.Contains(Uri.EscapeDataString("海洋格子")));
        var before = _sea.BusRec.All.Count;
        _sea.At(1, 0).ClickEvent(null);
        Assert.Equal(before, _sea.BusRec.All.Count);
        Assert.Equal(FsmEnumStatus.SeaMap, _sea.Fsm.GetCurrStatus());
    }

    [Fact]
    public void Leaving_the_pirate_shop_uses_the_pirate_up_pays_for_it_and_moves_the_ship_into_its_cell()
    {
        WithSpecial("Pirate");
        var panel = Panel<UICtrl_Priate>("Panel_Pirate");
        var gold = _services.Global.GetItemCount(ItemID.Gold);
        _sea.At(2, 0).ClickEvent(null);
        Assert.Contains(_sea.BusRec.Addresses(), a => a.StartsWith("UI://Panel_Pirate/Open"));
        panel.OnClickCloseAction!();
        // Closing the shop deletes the pirate, pays 1 gold for its level 1 and slides the ship
        // over; the frames give that slide time to end.
        Host.Frames(40);
        Assert.Equal(CBlock2Type.PlayerShip, _sea.Grid.grid![2, 0]!.type);
        Assert.Equal(gold + 1, _services.Global.GetItemCount(ItemID.Gold));
        _sea.Settle();
        Assert.Equal(0, _sea.Grid.GetBlockCountByType(CBlock2Type.Pirate));
    }

    [Fact]
    public void Closing_the_chest_panel_uses_the_chest_up_and_removes_ten_random_fish_as_one_payment()
    {
        WithSpecial("Loot");
        var panel = LootPanel();
        var removals = new List<int>();
        // Recording the size of each removal shows the grouping: ten fish removed one at a time
        // would give ten entries of 1.
        _sea.Grid.OnBlockDeleteEnd += l => removals.Add(l.Count);
        _sea.At(2, 0).ClickEvent(null);
        panel.OnClickCloseAction!();
        Assert.True(Host.RunUntil(() => removals.Count == 2, 120));
        // The 4 x 3 board holds 12 blocks. Without the ship and the chest exactly 10 fish are
        // left, enough for a full removal.
        Assert.Equal(new[] { 1, 10 }, removals);
    }

    [Fact]
    public void A_chest_wanders_one_cell_at_the_next_rest_and_the_board_cascades_on()
    {
        var gen = WithSpecial("Loot");
        var chest = _sea.At(2, 0);
        _sea.Grid.SetStatus(BlockGridStatus.Merge); // nothing merges: idle hooks queue the chest's move
        Assert.Single(_sea.Grid.nextIdleActions);
        _sea.Grid.SetStatus(BlockGridStatus.Merge);
        _sea.Settle();
        // The chest is followed by reference, since its destination is random. The last check
        // makes sure the grid and the block agree on the new cell.
        Assert.NotEqual((2, 0), (chest.posInGrid_X, chest.posInGrid_Y));
        Assert.Same(chest, _sea.Grid.grid![chest.posInGrid_X, chest.posInGrid_Y]);
    }

    [Fact]
    public void A_confirmed_vortex_removes_the_lowest_fish_level_and_is_used_up_at_a_later_rest()
    {
        WithSpecial("Boom");
        _sea.At(2, 0).ClickEvent(null);
        var dig = Assert.Single(_sea.Heard(Evts.MsgStr_UI_Dig));
        Assert.Equal(new object?[] { "时空漩涡", "我可以帮你消除掉最低级的海洋格子哦", "好啊", "不要" }, dig.Data[..4]);
        var removed = new List<int>();
        _sea.Grid.OnBlockDeleteEnd += l => removed.Add(l.Count);
        // The tap only asks. Nothing is removed until this accept action runs, so the listener
        // above is in place in time.
        dig.Action!();
        _sea.Settle();
        Assert.Equal(new[] { 2, 1 }, removed); // the two level-1 fish, then the vortex itself
        Assert.Equal(0, _sea.Grid.GetBlockCountByType(CBlock2Type.Boom));
    }

    [Fact]
    public void An_empty_bottle_is_thrown_away_without_a_story_and_a_full_one_is_kept()
    {
        WithSpecial("MsgInBottle");
        _sea.At(2, 0).ClickEvent(null);
        var open = Assert.Single(_sea.Heard(Evts.OpenMIB));
        var title = (string)open.Data[0]!;
        open.Action!();
        Host.Frames(40);
        Assert.Equal(CBlock2Type.PlayerShip, _sea.Grid.grid![2, 0]!.type);
        // The bottle's content is drawn at random, so the test accepts both outcomes and uses the
        // title to decide which one must hold. The ship takes the cell either way.
        if (title == "空瓶子") Assert.Empty(_sea.Heard(Evts.MIB_GetNew));
        else Assert.Single(_sea.Heard(Evts.MIB_GetNew));
    }
}
