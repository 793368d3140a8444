/*
 * Checks the engine clock against a time source moved by hand, so no test waits for real time. The
 * order is the same throughout: Advance moves the source, then BeginFrame makes the clock take
 * over the new time.
 */
using Engine.Timing;

namespace Engine.Tests.Timing;

public class EngineClockTests
{
    /// <summary>
    /// At scale 3 a frame of 0.25 counts as 0.75, so four frames give 3.0 scaled and 1.0 unscaled
    /// seconds. Scale 0 stops scaled time only. A quarter is exact in binary, which allows
    /// comparing the deltas without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25, 0.25)]
    [InlineData(3f, 0.25, 0.75)]
    [InlineData(0f, 0.25, 0.0)]
    public void Frame_ScaledUnscaledAndRealTime(float scale, double frame, double scaledPerFrame)
    {
        var source = new ManualTimeSource();
        var clock = new EngineClock(source) { TimeScale = scale };
        for (int i = 0; i < 4; i++) { source.Advance(frame); clock.BeginFrame(); }
        Assert.Equal(4, clock.FrameCount);
        Assert.Equal((float)scaledPerFrame, clock.DeltaTime);
        Assert.Equal((float)frame, clock.UnscaledDeltaTime);
        Assert.Equal(4 * scaledPerFrame, clock.Time, 9);
        Assert.Equal(4 * frame, clock.UnscaledTime, 9);
        Assert.Equal(4 * frame, clock.RealtimeSinceStartup, 9);
    }

    [Fact]
    public void LongFrame_IsClampedForRealTimeButRealTimeItselfIsNot()
    {
        var source = new ManualTimeSource();
        var clock = new EngineClock(source, maxDeltaTime: 1f / 3f);
        // A jump of 5 seconds is cut to a delta of a third of a second, while the real time still
        // reports 5.
        source.Advance(5);
        clock.BeginFrame();
        Assert.Equal(1f / 3f, clock.DeltaTime, 6);
        Assert.Equal(5, clock.RealtimeSinceStartup);
    }

    [Fact]
    public void Calendar_FollowsTheSourceOncePerFrame()
    {
        var source = new ManualTimeSource
        {
            UtcNow = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc),
            LocalZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8"),
        };
        var clock = new EngineClock(source);
        source.Advance(1.5);
        long before = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
        Assert.Equal(before, clock.UtcTicks); // the frame has not begun: the same instant as before
        clock.BeginFrame();
        Assert.Equal(new DateTime(2026, 3, 1, 12, 0, 1, 500, DateTimeKind.Utc).Ticks, clock.UtcTicks);
        // The half second is dropped: 12:00:01.5 counts as 12:00:01.
        Assert.Equal(new DateTimeOffset(2026, 3, 1, 12, 0, 1, TimeSpan.Zero).ToUnixTimeSeconds(), clock.UnixSeconds);
        Assert.Equal(TimeSpan.FromHours(8), clock.UtcOffset);
        Assert.Equal(new DateTime(2026, 3, 1, 20, 0, 1, 500), clock.LocalNow);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScale_RefusesBadValues(float scale)
    {
        var clock = new EngineClock(new ManualTimeSource());
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = scale);
        // The refused value must leave the initial scale of 1 in place. Zero is not among the bad
        // values, since it pauses scaled time.
        Assert.Equal(1f, clock.TimeScale);
    }
}
