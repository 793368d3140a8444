/*
 * Tests which groups of equal blocks the board finds and what happens when they are merged or
 * removed. Searches run on boards written out with Lay, through TryGetMergeList and
 * TryGetRemoveList. A merge list leaves out the centre that survives, while a removal list
 * contains it. The other tests call Merge or RemoveBlocks directly and check levels, emptied
 * cells, and the order of events up to the completion callback.
 */
using Engine.Logging;
using Engine.Settings;

namespace Game.Tests.DDD.Ctrl.Block;

public class BlockGridPatternTests : BoardTestBase
{
    // The pattern type only reaches the development log.
    public BlockGridPatternTests() => EngineSettings.Current.DevelopmentMode = true;

    // Boards of 5 x 5 (top row first); the expected centre as (x, y) with y from the bottom, and the
    // number of blocks that fly into it.
    [Theory]
    [InlineData("row of three merges into its leftmost", new[] { "P S1 S2 S3 S4", "S2 S3 S4 C1 C2", "C3 C4 H1 H2 H3", "H4 D2 D3 D4 C1", "C2 D1 D1 D1 H1" }, 1, 0, 2, MergePatternType.Horizontal)]
    [InlineData("column of four merges into its lowest", new[] { "P S1 S2 S3 S4", "S2 H1 S4 C1 C2", "C3 H1 H2 H4 H3", "H4 H1 D3 D4 C1", "C2 H1 D1 D2 H3" }, 1, 0, 3, MergePatternType.Vertical)]
    [InlineData("plus of five merges into its middle", new[] { "P S1 S2 S3 S4", "S2 S3 C1 H2 C2", "C3 C1 C1 C1 H3", "H4 D2 C1 D4 C4", "C2 D1 S3 D2 H3" }, 2, 2, 4, MergePatternType.Cross)]
    [InlineData("T merges into the meeting block", new[] { "P S1 S2 S3 S4", "S2 S3 D1 H2 C2", "C3 H4 D1 H1 H3", "H4 D1 D1 D1 C4", "C2 S1 H3 D2 H3" }, 2, 1, 4, MergePatternType.Cross)]
    [InlineData("L with arms of two merges into its corner", new[] { "P S1 S2 S3 S4", "C1 S3 D2 H2 C2", "C1 H4 D3 H1 H3", "H4 D1 D3 D4 C4", "C2 S1 D3 D3 D3" }, 2, 0, 4, MergePatternType.Cross)]
    public void The_best_group_merges_into_its_centre(string why, string[] rows, int cx, int cy, int merged, MergePatternType pattern)
    {
        Lay(rows);
        var list = Board.TryGetMergeList(3, out var centre);
        Assert.True(list != null, why);
        Assert.Equal((cx, cy), (centre!.posInGrid_X, centre.posInGrid_Y));
        Assert.Equal(merged, list!.Count);
        Assert.DoesNotContain(centre, list);
        Assert.Contains(Logs, l => l.Message.Contains("找到合并组合：" + pattern));
    }

    [Theory]
    [InlineData("square of four", new[] { "P S1 H1", "D1 D1 H2", "D1 D1 C3" })]
    [InlineData("L of three with arms of one", new[] { "P S1 H1", "D1 H2 C1", "D1 D1 C3" })]
    [InlineData("run broken by a block that cannot merge", new[] { "P S1 H1 C1", "H2 C2 S3 C3", "D1 x1 D1 D1" })]
    [InlineData("the ship never merges", new[] { "S2 H1 C1", "P P P", "D1 C2 S3" })]
    public void Groups_without_three_in_a_line_or_crossing_arms_do_not_merge(string why, string[] rows)
    {
        Lay(rows);
        Assert.True(Board.TryGetMergeList(3, out var centre) == null, why);
        Assert.Null(centre);
    }

    [Fact]
    public void Of_two_runs_the_one_first_in_scan_order_merges_first_and_the_other_in_the_next_merge_phase()
    {
        // Columns are scanned from the left: the vertical run in column 0 comes before the row at the top.
        Lay("S4 H1 H1 H1", "D1 C2 S3 C4", "D1 S2 C3 P", "D1 C1 S2 H3");
        var first = Board.TryGetMergeList(3, out var centre)!;
        Assert.Equal((0, 0), (centre!.posInGrid_X, centre.posInGrid_Y));
        Assert.All(first, b => Assert.Equal(CBlock2Type.Fish_Diamonds, b.type));

        // The phase repeats the search: the diamonds become D2 at the bottom left, then the three
        // H1 become H2 in column 1.
        Board.SetStatus(BlockGridStatus.Merge);
        Settle();
        // The index picks the bottom row alone from the expected board. The rows above it change
        // through gravity and refill.
        Assert.Equal(new[] { "S4 . . .", ". C2 S3 C4", ". S2 C3 P", "D2 C1 S2 H3" }[3], Rows()[3]);
        Assert.Equal("H2", Rows()[0].Split(' ')[1]);
    }

    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(3, 4, 1)]
    [InlineData(3, 5, 2)]
    [InlineData(3, 7, 2)]
    [InlineData(3, 8, 3)]
    [InlineData(0, 4, 0)]
    [InlineData(2, 3, 2)]
    public void A_merge_gains_the_group_size_with_its_centre_divided_by_the_divisor(int divisor, int merged, int gain)
    {
        Lay("P S9 C9 H9 S8 C8 H8 S7 C7", "D1 D1 D1 D1 D1 D1 D1 D1 D1");
        var list = new List<CBlock2>();
        // The list is built by hand, so the group size is free of what the pattern search would
        // return.
        for (var x = 1; x <= merged; x++) list.Add(At(x, 0));
        var gains = new List<int>();
        Board.OnBlockMerged += (_, _, add) => gains.Add(add);
        var done = false;
        Board.Merge(At(0, 0), divisor, list, () => done = true);
        Assert.True(Host.RunUntil(() => done, 200));
        Assert.Equal(new[] { gain }, gains);
        // The centre starts at level 1, so its final level is one more than the gain.
        Assert.Equal(1 + gain, At(0, 0).level);
        for (var x = 1; x <= merged; x++) Assert.Null(Board.grid![x, 0]);
    }

    [Fact]
    public void A_merge_of_three_lasts_0_7_s_raises_merged_with_the_level_already_raised_then_the_neighbour_upgrade()
    {
        Lay("S4 H2 C3 S4", "P C1 H3 C4", "D1 D1 D1 C2");
        var order = new List<string>();
        Board.OnBlockMerged += (t, m, add) => order.Add("merged lv" + t.level + " of " + m.Count + " +" + add);
        Board.OnBlockNeighborUpgrade += (t, n) => order.Add("neighbours " + n.Count);
        var done = false;
        var list = Board.TryGetMergeList(3, out var centre)!;
        Board.Merge(centre!, 3, list, () => { done = true; order.Add("done"); });
        // 40 frames are about 0.67 s, just short of the end, and six more reach about 0.77 s.
        // Together they bracket the 0.7 s.
        Host.Frames(40, 1 / 60.0); // 0.67 s
        Assert.False(done);
        Host.Frames(6, 1 / 60.0);
        // The level is raised before the merged event, so a listener reads the new level from the
        // block and gets the gain separately. The done callback comes last.
        Assert.True(done);
        // Above the centre (0, 0) is the ship; the merged cell to its right is empty by then.
        Assert.Equal(new[] { "merged lv2 of 2 +1", "neighbours 1", "done" }, order);
    }

    /// <summary>
    /// On a board one row high the centre's only neighbour is a block that was merged into it. With
    /// no neighbour left the event is skipped, not raised with an empty list.
    /// </summary>
    [Fact]
    public void An_isolated_centre_raises_no_neighbour_upgrade()
    {
        Lay("D1 D1 D1");
        var neighbour = 0;
        Board.OnBlockNeighborUpgrade += (_, _) => neighbour++;
        var done = false;
        Board.Merge(At(0, 0), 3, new List<CBlock2> { At(1, 0), At(2, 0) }, () => done = true);
        Assert.True(Host.RunUntil(() => done, 100));
        Assert.Equal(0, neighbour);
    }

    [Theory]
    [InlineData(new[] { "P S1 H1 C1", "D1 D1 D1 C4" }, 3, RemovePatternType.Horizontal)]
    [InlineData(new[] { "H1 S1 H2", "H1 C1 H3", "H1 D3 P" }, 3, RemovePatternType.Vertical)]
    [InlineData(new[] { "P C1 H2", "C1 C1 C1", "D2 C1 H3" }, 5, RemovePatternType.Cross)]
    [InlineData(new[] { "P H2 H3", "C1 C1 C1", "D2 C1 H3" }, 4, RemovePatternType.TShape)]
    public void The_best_removal_includes_its_centre(string[] rows, int count, RemovePatternType pattern)
    {
        Lay(rows);
        var list = Board.TryGetRemoveList(3)!;
        Assert.Equal(count, list.Count);
        Assert.Contains(Logs, l => l.Message.Contains("找到消除组合：" + pattern));
    }

    /// <summary>
    /// Each refused block logs two warnings, one with the reason and one with its position, and a
    /// last warning says that nothing is left. The callback still runs, so a caller waiting for it
    /// is not stuck.
    /// </summary>
    [Fact]
    public void Removing_only_blocks_that_cannot_merge_raises_nothing_and_completes_inside_the_call()
    {
        Lay("P L x1");
        var events = 0;
        Board.OnBlockDeleteStart += _ => events++;
        Board.OnBlockDeleteEnd += _ => events++;
        var done = false;
        Board.RemoveBlocks(0, new List<CBlock2> { At(1, 0), At(2, 0) }, () => done = true);
        Assert.True(done);
        Assert.Equal(0, events);
        Assert.Equal(new[]
        {
            "方块 Loot canMerge=false，不应该被删除", "方块 Loot 在位置 (1,0) 不应该被删除，已跳过",
            "方块 Fish_Diamonds canMerge=false，不应该被删除", "方块 Fish_Diamonds 在位置 (2,0) 不应该被删除，已跳过",
            "过滤后没有可删除的方块",
        }, Logs.FindAll(l => l.Type == LogType.Warning).ConvertAll(l => l.Message));
    }

    [Fact]
    public void A_removal_shrinks_together_empties_the_cells_and_raises_its_end_once_before_completing()
    {
        Lay("P S1 H1 C1", "D1 D1 D1 C4");
        var order = new List<string>();
        Board.OnBlockDeleteStart += l => order.Add("start " + l.Count);
        Board.OnBlockDeleteEnd += l => order.Add("end " + l.Count);
        Board.RemoveBlocks(1, Board.TryGetRemoveList(3), () => order.Add("done"));
        // The start event is raised inside the call, while the end event and the callback wait for
        // the animation.
        Assert.Equal(new[] { "start 3" }, order);
        Assert.True(Host.RunUntil(() => order.Count == 3, 60));
        Assert.Equal(new[] { "start 3", "end 3", "done" }, order);
        // The cells stay empty and the phase stays Idle: RemoveBlocks itself starts neither
        // gravity nor refill here.
        Assert.Equal(". . . C4", Rows()[1]);
        Assert.Equal(BlockGridStatus.Idle, Board.mBlockGridStatus);
    }
}
