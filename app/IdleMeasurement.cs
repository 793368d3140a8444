using System.Diagnostics;
using System.Globalization;
using Engine.Timing;

namespace App;

/// <summary>The share of a core the whole process uses over a stretch of real time (all its threads, the
/// graphics driver's included), for the idle-window measurement of <see cref="MenuRun"/>. It reads the wall
/// clock itself: the game's clock may be a fixed one (--fixed-time) that moves by frames. On such a clock the
/// stretch itself lasts its seconds of game time, so the last frame (a screenshot) is the same on every run.</summary>
public sealed class IdleMeasurement
{
    private readonly double _seconds;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly TimeSpan _startCpu;
    private readonly int _startFrame;
    private readonly double _startClock;
    private readonly bool _onGameClock;
    private double _endReal;
    private TimeSpan _endCpu;
    private int _endFrame;

    public IdleMeasurement(double seconds, IClock clock, bool onGameClock = false)
    {
        _seconds = seconds;
        _onGameClock = onGameClock;
        _startClock = clock.RealtimeSinceStartup;
        _startFrame = clock.FrameCount;
        _startCpu = Process.GetCurrentProcess().TotalProcessorTime;
    }

    /// <summary>True once the stretch is over (its figures are then kept).</summary>
    public bool Done(IClock clock)
    {
        double elapsed = _onGameClock ? clock.RealtimeSinceStartup - _startClock : _wall.Elapsed.TotalSeconds;
        if (elapsed < _seconds) return false;
        _endReal = _wall.Elapsed.TotalSeconds;
        _endFrame = clock.FrameCount;
        _endCpu = Process.GetCurrentProcess().TotalProcessorTime;
        return true;
    }

    public string Report(string where)
    {
        double wall = _endReal;
        return string.Create(CultureInfo.InvariantCulture,
            $"idle cpu {(_endCpu - _startCpu).TotalSeconds / wall * 100:F1} % of a core, {(_endFrame - _startFrame) / wall:F1} frames/s, on {where} for {wall:F1} s");
    }
}
