/*
 * Runs a repeating wave over the board in which the blocks float diagonal by diagonal.
 * OnGridWaveStart starts a routine that schedules one delayed call per diagonal, waits
 * waveInterval and begins again. The flag isWaveActive links the steps: the loop runs while it is
 * set, and each delayed call tests it before it lets its blocks float.
 */
using System.Collections;
using Engine.Scene;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

public partial class BlockGrid
{
    private Routine? _waveRoutine;
    private WaitSeconds? _waveWait;
    private Action[] _waveSteps = Array.Empty<Action>();

    /// <summary>Starts the repeating diagonal wave when it is allowed and not yet running.</summary>
    public void OnGridWaveStart()
    {
        LogUtils.Log(TAG, string.Format("OnGridWaveStart called - enableWaveEffect: {0}, isWaveActive: {1}", enableWaveEffect, isWaveActive));
        if (!enableWaveEffect || isWaveActive) return;
        // Set before the routine starts, because WaveLoop ends at once when it finds the flag
        // clear.
        isWaveActive = true;
        _waveRoutine = StartRoutine(WaveLoop());
    }

    public void OnGridWaveStop()
    {
        LogUtils.Log(TAG, "OnGridWaveStop called");
        // Stopping the routine does not cancel the calls already scheduled; with the flag clear
        // they do nothing when they fire.
        isWaveActive = false;
        if (_waveRoutine != null)
        {
            StopRoutine(_waveRoutine);
            _waveRoutine = null;
        }
        ResetAllBlockPositions();
    }

    private IEnumerator WaveLoop()
    {
        while (isWaveActive)
        {
            StartSingleWave();
            // The wait object is reused until waveInterval changes, so a new interval from
            // SetWaveParameters counts from the next round.
            if (_waveWait == null || _waveWait.Seconds != waveInterval) _waveWait = new WaitSeconds(waveInterval);
            yield return _waveWait;
        }
    }

    /// <summary>Schedules each diagonal step d at d / waveSpeed real seconds, from the top-left cell to the bottom-right.</summary>
    public void StartSingleWave()
    {
        if (grid == null) return;
        // A board 4 wide and 3 high has 6 diagonals, numbered 0 to 5.
        var steps = width + height - 1;
        if (_waveSteps.Length != steps)
        {
            _waveSteps = new Action[steps];
            for (var d = 0; d < steps; d++)
            {
                // A copy for each pass: lambdas over d itself would share one variable and see its
                // final value, steps.
                var distance = d;
                _waveSteps[d] = () => TriggerWaveAtDistance(distance);
            }
        }
        // At a waveSpeed of 6, diagonal 3 starts after 0.5 seconds. The id lets KillBoardTweens
        // cancel the calls still waiting.
        for (var d = 0; d < steps; d++) Tweens.DelayedCall(d / waveSpeed, _waveSteps[d]).SetId(this);
    }

    /// <summary>Every block on the diagonal x + (height − 1 − y) = <paramref name="distance"/> floats once.</summary>
    public void TriggerWaveAtDistance(int distance)
    {
        if (!isWaveActive || grid == null) return;
        var h = grid.GetLength(1);
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            // Solves the diagonal's equation for y. With height 3 and distance 2, columns 0, 1 and
            // 2 give y 0, 1 and 2; a column whose y falls off the board is skipped.
            var y = h - 1 - (distance - x);
            if (y < 0 || y >= h) continue;
            grid[x, y]?.FlowAnim();
        }
    }

    public void TriggerSingleWave()
    {
        if (grid == null) return;
        LogUtils.Log(TAG, "Manual wave trigger");
        StartSingleWave();
    }

    public void SetWaveParameters(float speed, float interval)
    {
        waveSpeed = speed;
        waveInterval = interval;
    }

    public void ResetAllBlockPositions()
    {
        if (grid == null) return;
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
            grid[x, y]?.ResetFlowAnimation();
    }

    /// <summary>Runs <paramref name="value"/> one frame later.</summary>
    public void RunAtNextFrame(Action value) => StartRoutine(NextFrame(value));

    private static IEnumerator NextFrame(Action value)
    {
        yield return null;
        value();
    }
}
