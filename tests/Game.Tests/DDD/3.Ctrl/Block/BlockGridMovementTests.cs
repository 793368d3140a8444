/*
 * Covers how blocks change cells: gravity, refill, swaps, single moves and deletions. The grid
 * changes as soon as a move is accepted, while the callback waits for the animation, so tests
 * check cells right after the call and completion only after running frames. Refused swaps and
 * moves never call back, whereas deleting an empty cell or applying gravity with nothing to move
 * completes at once.
 */
using System.Numerics;
using TavrixFrameworkV3;

namespace Game.Tests.DDD.Ctrl.Block;

public class BlockGridMovementTests : BoardTestBase
{
    [Fact]
    public void Gravity_compacts_a_column_keeping_its_order_and_the_refill_drops_new_blocks_from_ten_rows_up()
    {
        var column = new string[10];
        // Column 1 is filled to the top with ships, so only column 0 has gaps. Rows are listed
        // from the top, hence the index 9 - y for the cell at height y.
        for (var i = 0; i < 10; i++) column[i] = ". P";
        column[9 - 0] = "D1 P";
        column[9 - 3] = "C2 P";
        column[9 - 7] = "H3 P";
        var gen = Lay(column);
        At(0, 3).canMove = false; // immovable blocks fall too
        var moved = new List<int>();
        Board.OnGravityMoveStart += l => moved.Add(l.Count);
        var moveDone = false;
        Board.MoveBlocks(() => moveDone = true);
        // D1 already lies on the bottom, so only C2 and H3 count as moved.
        Assert.Equal(new[] { 2 }, moved);
        Assert.False(moveDone);
        Assert.True(Host.RunUntil(() => moveDone, 30));
        Assert.Equal(new[] { "D1", "C2", "H3" }, new[] { Rows()[9].Split(' ')[0], Rows()[8].Split(' ')[0], Rows()[7].Split(' ')[0] });
        // C2 has landed in (0, 1). Cell positions are centred on the board: 0 - 2/2 = -1 and 1 -
        // 10/2 = -4.
        Assert.Equal(new Vector3(-1, -4, 0), At(0, 1).Transform.LocalPosition);

        var refilled = new List<int>();
        Board.OnBlocksComplemented += l => refilled.Add(l.Count);
        var filled = false;
        Board.ComplementBlocks(() => filled = true);
        Assert.Equal(new[] { 7 }, refilled);
        Assert.Equal(7, gen.Asked);
        Assert.Equal(7, CountOf(Evts.Block_NewCreate));
        // The new block already owns cell (0, 3) but is drawn ten rows higher, and then falls to
        // its place.
        Assert.Equal(Board.CellPos(0, 3 + 10), At(0, 3).Transform.LocalPosition);
        Assert.True(Host.RunUntil(() => filled, 30));
        Assert.Equal(Board.CellPos(0, 9), At(0, 9).Transform.LocalPosition);
    }

    /// <summary>
    /// Callers must cope with both timings: the gravity callback runs before MoveBlocks returns,
    /// while the refill of a full board calls back a frame later. Neither raises its event, as no
    /// block is involved.
    /// </summary>
    [Fact]
    public void Nothing_to_move_ends_inside_the_call_and_a_full_board_passes_the_refill_on_a_later_frame()
    {
        Lay("P D1", "C1 H1");
        var events = 0;
        Board.OnGravityMoveStart += _ => events++;
        Board.OnBlocksComplemented += _ => events++;
        var moved = false;
        Board.MoveBlocks(() => moved = true);
        Assert.True(moved);
        var filled = false;
        Board.ComplementBlocks(() => filled = true);
        Assert.False(filled);
        Host.Frame();
        Assert.True(filled);
        Assert.Equal(0, events);
    }

    /// <summary>
    /// The three targets are off the board, the empty cell (1, 1) and the immovable block at (2,
    /// 1). The 60 frames would expose a late callback, so code that waits for one after a refused
    /// swap would wait forever.
    /// </summary>
    [Fact]
    public void A_swap_is_refused_off_the_board_onto_an_empty_cell_or_an_immovable_block_and_calls_nothing_back()
    {
        Lay("P . L", "D1 C1 H1");
        At(2, 1).canMove = false;
        var called = 0;
        var swaps = 0;
        Board.OnPlayerBlockSwap += (_, _, _) => swaps++;
        Board.SwapBlock(At(0, 1), -1, 1, () => called++);
        Board.SwapBlock(At(0, 1), 1, 1, () => called++);
        Board.SwapBlock(At(0, 1), 2, 1, () => called++);
        Host.Frames(60);
        Assert.Equal((0, 0), (called, swaps));
        Assert.False(Board.IsBusy);
    }

    [Fact]
    public void A_move_goes_into_an_empty_cell_or_exchanges_with_a_movable_block_and_refuses_an_immovable_one()
    {
        Lay("P . L", "D1 C1 H1");
        At(2, 1).canMove = false;
        var done = new List<string>();
        Board.MoveBlock2WithAnim(0, 0, 1, 1, () => done.Add("empty"));
        // The grid already shows D1 in its new cell while the animation keeps the board busy.
        Assert.Equal("D1", Rows()[0].Split(' ')[1]);
        Assert.True(Board.IsBusy);
        Assert.True(Host.RunUntil(() => done.Count == 1, 30));
        Board.MoveBlock2WithAnim(1, 0, 1, 1, () => done.Add("swap"));
        Assert.Equal(("C1", "D1"), (Rows()[0].Split(' ')[1], Rows()[1].Split(' ')[1]));
        Assert.True(Host.RunUntil(() => done.Count == 2, 30));
        Board.MoveBlock2WithAnim(1, 1, 2, 1, () => done.Add("immovable"));
        // The first move emptied (0, 0), so this call has no block to move and is dropped like the
        // one before it.
        Board.MoveBlock2WithAnim(0, 0, 0, 1, () => done.Add("no source"));
        Host.Frames(30);
        Assert.Equal(new[] { "empty", "swap" }, done);
    }

    [Fact]
    public void Deleting_an_empty_cell_completes_at_once_and_a_deletion_asking_for_a_refill_starts_gravity()
    {
        Lay("P . S1", "D1 C1 H1");
        var ends = 0;
        Board.OnBlockDeleteEnd += _ => ends++;
        var done = 0;
        // Both calls ask for a refill, but with an empty cell and a cell off the board nothing is
        // deleted: the callbacks run at once, no end event is raised and the phase stays Idle.
        Board.DeleteBlock(1, 1, () => done++, true, true);
        Board.DeleteBlock(7, 7, () => done++, true, true);
        Assert.Equal((2, 0, BlockGridStatus.Idle), (done, ends, Board.mBlockGridStatus));

        Board.DeleteBlock(1, 0, () => done++, true, true);
        Assert.Equal(2, done);
        Assert.True(Host.RunUntil(() => done == 3, 30));
        Assert.Equal(1, ends);
        // By the time the callback has run, gravity has already taken the board out of Idle.
        // Settle then lets the cascade fill the emptied cell.
        Assert.NotEqual(BlockGridStatus.Idle, Board.mBlockGridStatus);
        Settle();
        Assert.NotNull(Board.grid![1, 0]);
    }
}
