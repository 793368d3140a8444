/*
 * Tests the floating wave that crosses the board diagonally from the top left cell. On a 10 by 10
 * board, cell (x, y) belongs to step x + 9 - y, so the steps run from 0 to 18. One test plays the
 * timed wave and stops it halfway, the other fires single steps directly.
 */
namespace Game.Tests.DDD.Ctrl.Block;

public class BlockGridWaveTests : BoardTestBase
{
    private int Floating()
    {
        var n = 0;
        foreach (var b in Board.grid!) if (b != null && b.mBlockAnimCtrl!.IsPlaying) n++;
        return n;
    }

    [Fact]
    public void A_wave_sweeps_the_diagonals_from_the_top_left_at_two_steps_a_second_and_a_stop_leaves_its_steps_harmless()
    {
        var rows = new string[10];
        for (var i = 0; i < 10; i++) rows[i] = "D1 C1 H1 S1 D2 C2 H2 S2 D3 C3";
        rows[0] = "P C1 H1 S1 D2 C2 H2 S2 D3 C3";
        Lay(rows);
        Board.waveInterval = 100f;
        Board.OnGridWaveStart();
        Host.Frame(0.01);
        Assert.Equal(1, Floating());
        Assert.True(At(0, 9).mBlockAnimCtrl!.IsPlaying);
        Host.Frames(45, 0.1); // 4.51 s: steps 0 to 9 have fired
        Assert.True(At(9, 9).mBlockAnimCtrl!.IsPlaying);
        Assert.True(At(0, 0).mBlockAnimCtrl!.IsPlaying);
        // Cell (1, 0) is on step 10, due at 5 s.
        Assert.False(At(1, 0).mBlockAnimCtrl!.IsPlaying);

        Board.OnGridWaveStop();
        Assert.Equal(0, Floating());
        // Ten more seconds pass the due times of steps 10 to 18.
        Host.Frames(100, 0.1);
        Assert.Equal(0, Floating());
    }

    [Theory]
    [InlineData(0, 9, 0)]
    [InlineData(0, 0, 9)]
    [InlineData(9, 9, 9)]
    [InlineData(9, 0, 18)]
    public void Each_cell_floats_on_the_step_of_its_diagonal(int x, int y, int step)
    {
        var rows = new string[10];
        for (var i = 0; i < 10; i++) rows[i] = "D1 C1 H1 S1 D2 C2 H2 S2 D3 C3";
        Lay(rows);
        Board.isWaveActive = true;
        Board.TriggerWaveAtDistance(step);
        Assert.True(At(x, y).mBlockAnimCtrl!.IsPlaying);
        // A diagonal grows to the middle and shrinks again: step 0 has 1 cell, step 9 has 10 and
        // step 18 has 1.
        Assert.Equal(Math.Min(step, 18 - step) + 1, Floating());
    }
}
