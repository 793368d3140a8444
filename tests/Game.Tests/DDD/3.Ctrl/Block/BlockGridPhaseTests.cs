/*
 * Tests the board's phase cycle and the queries and clean-up around it. SetStatus(Merge) looks for
 * groups; after a merge the board passes through Move and Complement back to Merge, and it enters
 * Idle when nothing more merges. The constructor records each OnStatusChanged call as old>new in
 * _status. Idle runs either one queued action or the idle hooks, and needs a ship on the board.
 * The remaining tests cover lookups by position, level and neighbourhood, and what Stop,
 * ClearAllBlocks and Play leave behind.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Scene;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.Block;

public class BlockGridPhaseTests : BoardTestBase
{
    private readonly List<string> _status = new();

    public BlockGridPhaseTests() => Board.OnStatusChanged += (o, n) => _status.Add(o + ">" + n);

    /// <summary>
    /// The old value in the event is previousStatus as it stood before the change, so it lags one
    /// phase behind. With previousStatus at Move, going from Idle to Merge reports Move&gt;Merge
    /// and stores Idle, and the following change reports Idle&gt;Idle.
    /// </summary>
    [Fact]
    public void A_swap_that_merges_nothing_reports_the_phase_before_idle_then_idle_to_idle()
    {
        Lay("S1 H1 C1", "D1 P C2", "H2 S2 D3");
        Board.previousStatus = BlockGridStatus.Move;
        var finished = false;
        // The ship is laid with canMove false, yet it can be the block that starts a swap: the
        // immovable check concerns the target. The target here is also diagonal to it.
        Board.SwapBlock(At(1, 1), 0, 2, () => finished = true);
        Assert.Equal(CBlock2Type.Fish_Spades, At(1, 1).type); // the cells are exchanged at once
        Assert.Equal(BlockGridStatus.Idle, Board.mBlockGridStatus);
        Assert.True(Host.RunUntil(() => finished, 60));
        Assert.Equal(new[] { "Move>Merge", "Idle>Idle" }, _status);
        Assert.Equal(1, CountOf(Evts.LookTargetByTransform));
    }

    /// <summary>
    /// Swapping D1 with the H2 below it completes a row of three D1. With the lag in the old value,
    /// the five entries stand for the phases Merge, Move, Complement, Merge and Idle.
    /// </summary>
    [Fact]
    public void A_cascade_that_merged_reaches_idle_from_complement_and_setting_idle_again_does_no_idle_work()
    {
        var gen = Lay("S1 H1 C1 S3", "D1 P C2 S4", "H2 D1 D1 D3");
        var idleTimes = 0;
        Board.OnIdleTime += () => idleTimes++;
        Board.SwapBlock(At(0, 1), 0, 0, null);
        Settle();
        Assert.Equal(new[] { "Idle>Merge", "Idle>Move", "Merge>Complement", "Move>Merge", "Complement>Idle" }, _status);
        Assert.Equal(1, idleTimes);
        Assert.Equal(2, gen.Asked); // the two cells the merge emptied
        Assert.Equal(2, At(0, 0).level);

        _status.Clear();
        // The change is still reported when the board is already Idle, but OnIdleTime does not
        // fire again.
        Board.SetStatus(BlockGridStatus.Idle);
        Assert.Equal(new[] { "Merge>Idle" }, _status);
        Assert.Equal(1, idleTimes);
    }

    /// <summary>
    /// An action takes over the idle entry and must call its continuation to resume the cycle. The
    /// first one only stores it, so the test decides when the cascade goes on.
    /// </summary>
    [Fact]
    public void Each_idle_runs_one_queued_action_in_place_of_the_hooks_and_the_next_only_after_its_continuation_cascade()
    {
        Lay("S1 H1 C1", "D1 P C2", "H2 S2 D3");
        var ran = new List<string>();
        var hooks = 0;
        Board.OnIdleTime += () => hooks++;
        At(0, 0).onIdle = (_, b) => ran.Add("onIdle " + b.type);
        Action? firstContinue = null;
        Board.AddNextIdleActions(next => { ran.Add("first"); firstContinue = next; });
        Board.AddNextIdleActions(null);
        Board.AddNextIdleActions(next => { ran.Add("second"); next(); });

        Board.SetStatus(BlockGridStatus.Merge); // nothing merges: straight to Idle
        Assert.Equal(new[] { "first" }, ran);
        Assert.Equal(BlockGridStatus.Idle, Board.mBlockGridStatus);

        firstContinue!(); // Move, Complement (a frame), Merge, Idle: the null entry is dropped there
        Settle();
        // The idle entry after the first continuation spends itself on the null entry, so the
        // second action has to wait for the next one.
        Assert.Equal(new[] { "first" }, ran);
        Assert.Empty(Board.nextIdleActions.FindAll(a => a == null));

        Board.SetStatus(BlockGridStatus.Merge);
        Settle();
        // The second action calls next at once. The cascade that follows reaches Idle with an
        // empty queue, and only then do the block's onIdle and OnIdleTime run.
        Assert.Equal(new[] { "first", "second", "onIdle Fish_Hearts" }, ran);
        Assert.Equal(1, hooks);
    }

    /// <summary>
    /// Nothing merges, so SetStatus goes on to Idle within the same call and the exception reaches
    /// the caller. On the board without cells the phases are stored, but no cascade follows.
    /// </summary>
    [Fact]
    public void Entering_idle_without_a_ship_throws_and_a_board_without_cells_records_phases_without_work()
    {
        Lay("D1 C1", "H1 S1");
        var e = Assert.Throws<InvalidOperationException>(() => Board.SetStatus(BlockGridStatus.Merge));
        Assert.Equal("没有找到类型为 PlayerShip 的方块", e.Message);

        var empty = new SceneObject("Empty").AddComponent<BlockGrid>();
        empty.grid = new CBlock2?[0, 0];
        empty.SetStatus(BlockGridStatus.Generate);
        empty.SetStatus(BlockGridStatus.Move);
        Assert.Equal((BlockGridStatus.Move, BlockGridStatus.Generate), (empty.mBlockGridStatus, empty.previousStatus));
    }

    [Theory]
    [InlineData(2.5f, 3.5f, 2, 4)]
    [InlineData(-0.4f, 0f, 0, 0)]
    [InlineData(1.5f, 0.5f, 2, 0)]
    [InlineData(-0.6f, 0f, -1, -1)]
    [InlineData(5f, 0f, -1, -1)]
    public void GetBlock_rounds_halves_to_even_and_gives_none_off_the_board(float x, float y, int cx, int cy)
    {
        Lay("P D1 D2 D3 D4", "C1 C2 C3 C4 H1", "H2 H3 H4 S1 S2", "S3 S4 D5 D6 D7", "C5 C6 C7 H5 H6");
        var b = Board.GetBlock(x, y);
        if (cx < 0) Assert.Null(b);
        else Assert.Equal((cx, cy), (b!.posInGrid_X, b.posInGrid_Y));
    }

    /// <summary>
    /// Ships and loot do not count as fish, so the first board gives minimum 1 and maximum 0, a
    /// minimum above the maximum. Without an array the minimum throws, while the maximum and IsFull
    /// return 0 and false.
    /// </summary>
    [Fact]
    public void Level_and_type_queries_answer_their_defaults_without_fish_and_without_an_array()
    {
        Lay("P L", "L L");
        Assert.Equal((1, 0), (Board.GetMinLevelInSea(), Board.GetMaxLevelInSea()));
        Lay("P D4", "C2 H7");
        Assert.Equal((2, 7), (Board.GetMinLevelInSea(), Board.GetMaxLevelInSea()));
        Assert.Equal(1, Board.GetBlockCountByType(CBlock2Type.Fish_Clubs));
        Assert.True(Board.IsFull());
        Board.grid = null;
        Assert.Equal("Grid is null", Assert.Throws<InvalidOperationException>(() => Board.GetMinLevelInSea()).Message);
        Assert.Equal(0, Board.GetMaxLevelInSea());
        Assert.False(Board.IsFull());
    }

    [Theory]
    [InlineData(7, 3, 3, 7)]
    [InlineData(-5, 20, 0, 9)]
    public void TryGetRanBlockIndex_draws_uniformly_from_the_occupied_cells_of_the_clamped_columns(int a, int b, int lo, int hi)
    {
        Lay("P D1 D2 D3 D4 C1 C2 C3 C4 H1", "H2 H3 H4 S1 S2 S3 S4 D5 . D7");
        var script = new ScriptedRandomSource();
        GameRandom.UseShared(script);
        var occupied = 0;
        // The top row is full and only (8, 0) is empty, so a column counts 1 or 2. Columns 3 to 7
        // give 10 blocks, the whole board 19.
        for (var x = lo; x <= hi; x++) occupied += Board.grid![x, 0] == null ? 1 : 2;
        // The scripted draws pick the last and the first candidate. Candidates run column by
        // column from the bottom, so they are (hi, 1) and (lo, 0); an empty cell in the list would
        // shift the last one.
        script.Ints(occupied - 1, 0);
        var last = Board.TryGetRanBlockIndex(a, b);
        var first = Board.TryGetRanBlockIndex(a, b);
        Assert.Equal(new Vector2(lo, 0), first);
        Assert.Equal(new Vector2(hi, 1), last);
    }

    /// <summary>
    /// The scan goes by column from the left and upward in each, and a tie keeps the earlier block.
    /// Columns 1 to 2 hold D9 at (1, 1) and S9 at (2, 0), and D9 wins. A board without blocks gives
    /// (-1, -1).
    /// </summary>
    [Fact]
    public void The_top_rank_is_the_first_highest_level_in_the_clamped_columns()
    {
        Lay("P D9 D2", "C9 H1 S9");
        Assert.Equal(new Vector2(0, 0), Board.TryGetFirstTopRankIndex(-3, 1));
        Assert.Equal(new Vector2(1, 1), Board.TryGetFirstTopRankIndex(2, 1));
        Board.grid = new CBlock2?[3, 2];
        Assert.Equal(new Vector2(-1, -1), Board.TryGetFirstTopRankIndex(0, 2));
    }

    [Fact]
    public void The_ships_neighbours_come_in_the_fixed_order_without_itself_or_immovable_blocks()
    {
        Lay("D1 C1 H1", "S1 P L", "D2 C2 H2");
        At(2, 2).canMove = false;
        Board.GetNeighborBlocksB(At(1, 1), 1, out var around);
        Assert.Equal(new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 2), (2, 0), (2, 1) },
            around.ConvertAll(b => (b.posInGrid_X, b.posInGrid_Y)));
        // The ship at (1, 1) touches this corner diagonally but is left out, because it cannot
        // move.
        Board.GetNeighborBlocksB(At(0, 0), 1, out var corner);
        Assert.Equal(new[] { (0, 1), (1, 0) }, corner.ConvertAll(b => (b.posInGrid_X, b.posInGrid_Y)));
        // GetNeighborBlocks takes only the four sides, in the order up, down, left, right.
        Assert.Equal(new[] { (1, 2), (1, 0), (0, 1), (2, 1) },
            Board.GetNeighborBlocks(At(1, 1)).ConvertAll(b => (b.posInGrid_X, b.posInGrid_Y)));
    }

    /// <summary>
    /// The panel's tween belongs to another object and must run to its end at 5, while the swap's
    /// callback is lost with the board's tweens. Stop also empties the idle queue, so no action
    /// waits for a cascade that will not come.
    /// </summary>
    [Fact]
    public void Stopping_kills_only_the_boards_tweens_and_clearing_never_runs_a_death_callback_a_second_time()
    {
        Lay("S1 H1 C1", "D1 P C2", "H2 S2 D3");
        var panel = new SceneObject("Panel").Transform;
        panel.TweenLocalMove(new Vector3(5, 0, 0), 1f);
        var swapped = false;
        Board.SwapBlock(At(0, 1), 0, 0, () => swapped = true);
        Board.AddNextIdleActions(_ => { });
        Host.Frames(10);
        Board.Stop();
        Host.Frames(60);
        Assert.False(swapped);
        Assert.False(Board.IsBusy);
        Assert.Equal(5f, panel.LocalPosition.X, 3);
        Assert.Empty(Board.nextIdleActions);

        var deaths = 0;
        var dying = At(2, 0);
        dying.OnBlockDeadEvent = (_, _, _, _) => deaths++;
        dying.DeadWithoutEvt();
        At(0, 0).OnBlockDeadEvent = (_, _, _, _) => deaths++;
        // Clearing must cope with a dying block that the grid no longer holds as well as with a
        // living one that has a death callback. Neither may raise the event, and both must be gone
        // from the board's children.
        Board.grid![2, 0] = null; // a block already on its way out of the board, without its event
        Board.ClearAllBlocks();
        Host.Frames(3);
        Assert.Equal(0, deaths);
        foreach (var b in Board.grid) Assert.Null(b);
        Assert.Empty(Board.GetComponentsInChildren<CBlock2>());
    }

    /// <summary>
    /// The generator is asked column by column from the bottom, so its first answer, the ship,
    /// lands in (0, 0). Unlike a refill, a full generation does not broadcast Block_NewCreate.
    /// </summary>
    [Fact]
    public void Full_generation_asks_once_per_cell_in_scan_order_broadcasts_nothing_and_cascades_to_idle()
    {
        Board.width = 3;
        Board.height = 3;
        var gen = new ScriptedGenerator().Add(CBlock2Type.PlayerShip, 1);
        var asked = new List<string>();
        Board.OnBlocksGenerated += l => asked.Add(string.Join(",", l.ConvertAll(b => b.posInGrid_X + ":" + b.posInGrid_Y)));
        Board.AddNextIdleActions(_ => { });
        Board.Play(gen);
        Settle();
        Assert.Equal(new[] { "0:0,0:1,0:2,1:0,1:1,1:2,2:0,2:1,2:2" }, asked);
        Assert.Equal(9, gen.Asked);
        Assert.Equal("PlayerShip", At(0, 0).SceneObject.Name);
        Assert.Equal(0, CountOf(Evts.Block_NewCreate));
        Assert.Empty(Board.nextIdleActions); // a start empties the idle queue
        Assert.Equal(new[] { "Zero>Generate", "Zero>Move", "Generate>Complement", "Move>Merge", "Complement>Idle" }, _status);
    }

    [Fact]
    public void A_chain_of_five_merges_each_brought_down_by_gravity_ends_in_one_level_6_block()
    {
        // Each merge into the bottom-left block empties the two cells to its right; the next pair falls in.
        Lay("S9 S8 S7 P", "S6 D5 D5 H9", "S5 D4 D4 H8", "S4 D3 D3 H7", "S3 D2 D2 H6", "D1 D1 D1 H5");
        var merges = 0;
        Board.OnBlockMerged += (_, _, _) => merges++;
        Board.SetStatus(BlockGridStatus.Merge);
        Settle();
        // Every merge of three adds 3 / 3 = 1 level, so the corner block climbs from 1 to 6 in
        // five steps, each time matching the pair that has just fallen.
        Assert.Equal((5, 6), (merges, At(0, 0).level));
        Assert.Equal(("S8", "S7"), (Rows()[5].Split(' ')[1], Rows()[5].Split(' ')[2]));
        // Column 0 never loses a block, because its bottom cell is always the centre, so S9 stays
        // on top and S3 just above the merged block.
        Assert.Equal("S9 S3", Rows()[0].Split(' ')[0] + " " + Rows()[4].Split(' ')[0]);
    }
}
