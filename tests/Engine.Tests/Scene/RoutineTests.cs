/*
 * Checks when routines resume, finish or are stopped, measured in frames of the host's clock. A
 * Runner component on an active object starts the routines, and its actions let a test start one
 * or change a condition from inside Update or FixedUpdate. A routine runs up to its first real
 * wait inside StartRoutine, in frame 0 if no frame has run yet, which explains many of the
 * expected counts. Time passes only through Host.Frame and Host.Frames, with a fixed step of 0.02
 * scaled seconds.
 */
using System.Collections;
using Engine.Logging;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class RoutineTests : HostTestBase
{
    private sealed class Runner : Component
    {
        public Action<Runner>? OnUpdated, OnFixed;
        protected internal override void Update() => OnUpdated?.Invoke(this);
        protected internal override void FixedUpdate() => OnFixed?.Invoke(this);
    }

    private readonly Runner _runner;

    /// <summary>
    /// The test framework builds a new instance for each test case, so no routine carries over from
    /// one to the next.
    /// </summary>
    public RoutineTests() => _runner = new SceneObject("runner").AddComponent<Runner>();

    private int Frame => Host.Clock.FrameCount;

    /// <summary>Runs frames until the routine is done; the frame it finished in, or -1 within the budget.</summary>
    private int FinishFrame(Routine r, double frameSeconds, int budget = 40)
    {
        for (int i = 0; i < budget && !r.IsDone; i++) Host.Frame(frameSeconds);
        return r.IsDone ? Frame : -1;
    }

    private static IEnumerator Wait(object wait) { yield return wait; }

    [Theory]
    // time scale, scaled wait, frame length, frame it resumes in (-1: never)
    [InlineData(1f, 1f, 0.25, 4)]
    [InlineData(3f, 1.5f, 0.25, 2)]
    [InlineData(3f, 1.4f, 0.25, 2)]
    [InlineData(3f, 1.6f, 0.25, 3)]
    [InlineData(0f, 0.01f, 0.25, -1)]
    [InlineData(1f, 0f, 0.25, 1)]
    public void WaitSeconds_CountsScaledTime(float scale, float seconds, double frame, int resumesIn)
    {
        // The wait is compared with frame length times scale. At scale 3 a frame of 0.25 counts
        // 0.75, so 1.4 and 1.5 are reached in frame 2 (1.5), but 1.6 needs frame 3 (2.25). A wait
        // of 0 still resumes in frame 1, not at once.
        Host.Clock.TimeScale = scale;
        var r = _runner.StartRoutine(Wait(new WaitSeconds(seconds)));
        Assert.Equal(resumesIn, FinishFrame(r, frame));
    }

    [Theory]
    [InlineData(0f, 1f, 0.25, 4)]
    [InlineData(3f, 1f, 0.25, 4)]
    [InlineData(1f, 0.75f, 0.25, 3)]
    public void WaitRealSeconds_IgnoresTheTimeScale(float scale, float seconds, double frame, int resumesIn)
    {
        // Four frames of 0.25 make one real second whether the scale is 0 or 3.
        Host.Clock.TimeScale = scale;
        var r = _runner.StartRoutine(Wait(new WaitRealSeconds(seconds)));
        Assert.Equal(resumesIn, FinishFrame(r, frame));
    }

    [Theory]
    // time scale, frame length, frame the first step after the yield runs in (-1: never)
    [InlineData(1f, 0.01, 2)]
    [InlineData(3f, 0.01, 1)]
    [InlineData(0f, 0.01, -1)]
    public void WaitFixedStep_ResumesAfterTheNextStep(float scale, double frame, int resumesIn)
    {
        // Frames of 0.01 need two to fill a step at scale 1. At scale 3 the first already gives
        // 0.03 and so contains a step; at scale 0 none ever comes.
        Host.Clock.TimeScale = scale;
        var r = _runner.StartRoutine(Wait(WaitFixedStep.Instance));
        Assert.Equal(resumesIn, FinishFrame(r, frame));
    }

    [Fact]
    public void WaitFixedStep_InALoop_ResumesOncePerStep_AtEveryTimeScale()
    {
        int resumes = 0;
        IEnumerator Loop() { while (true) { yield return WaitFixedStep.Instance; resumes++; } }
        _runner.StartRoutine(Loop());
        Host.Frames(10, 0.02);                       // 10 steps
        // Each frame now counts 0.06 seconds, which is three steps, so the loop has to resume
        // several times within one frame.
        Host.Clock.TimeScale = 3; Host.Frames(10, 0.02); // 30 steps
        Host.Clock.TimeScale = 0; Host.Frames(10, 0.02); // none
        Assert.Equal(40, resumes);
    }

    [Fact]
    public void WaitFixedStep_YieldedInAFixedUpdate_ResumesAfterThatStepsPhysics()
    {
        var log = new List<string>();
        IEnumerator AfterPhysics() { yield return WaitFixedStep.Instance; log.Add("after step " + Host.Clock.FixedStepCount); }
        // The empty-log check limits this to the first step. The frame of 0.04 holds two steps, so
        // a resume that came one step late would log "after step 2".
        _runner.OnFixed = r => { if (log.Count == 0) { log.Add("fixed " + Host.Clock.FixedStepCount); r.StartRoutine(AfterPhysics()); } };
        Host.Frame(0.04);
        Assert.Equal(new[] { "fixed 1", "after step 1" }, log);
    }

    [Fact]
    public void NextFrame_StartedInsideAnUpdate_ResumesTheFollowingFrame()
    {
        var resumedIn = new List<int>();
        IEnumerator NextFrame() { yield return null; resumedIn.Add(Frame); }
        // Started during frame 1, this one must wait for frame 2 and not be resumed later in the
        // same frame. The one started before any frame resumes in frame 1.
        _runner.OnUpdated = r => { if (Frame == 1) r.StartRoutine(NextFrame()); };
        _runner.StartRoutine(NextFrame()); // started between frames: the next frame is frame 1
        Host.Frames(3);
        Assert.Equal(new[] { 1, 2 }, resumedIn);
    }

    [Fact]
    public void WaitUntil_ContinuesAtOnceWhenTrue_ElseResumesInTheFrameItBecomesTrue()
    {
        bool flag = true;
        var at = _runner.StartRoutine(Wait(new WaitUntil(() => flag)));
        Assert.True(at.IsDone); // before StartRoutine returned

        // The lambdas read the variable itself, so the second routine sees false now and true once
        // the Update of frame 3 sets it. It finishes in that same frame, so the condition is
        // checked after Update.
        flag = false;
        var r = _runner.StartRoutine(Wait(new WaitUntil(() => flag)));
        _runner.OnUpdated = _ => { if (Frame == 3) flag = true; };
        Host.Frames(2);
        Assert.False(r.IsDone);
        Host.Frame();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void WaitUntil_WhoseConditionThrows_EndsTheRoutineAndLogs()
    {
        ExpectLoggedExceptions();
        bool after = false;
        // The condition is false up to frame 1 and throws in frame 2. The body is then never
        // resumed, so after stays false.
        IEnumerator Body() { yield return new WaitUntil(() => Frame >= 2 ? throw new InvalidOperationException("bad condition") : false); after = true; }
        var r = _runner.StartRoutine(Body());
        Host.Frames(3);
        Assert.True(r.IsDone);
        Assert.False(after);
        Assert.Contains(Logs, l => l.Type == LogType.Exception && l.Message.Contains("bad condition"));
    }

    [Fact]
    public void Nested_RunToTheirEndBeforeTheOuterGoesOn_AndARoutineCanWaitForAnother()
    {
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner " + Frame); yield return null; log.Add("inner " + Frame); yield return null; }
        // Inner starts in the same call as Outer, hence "inner 0". Its second wait ends in frame
        // 2, and both Outer and the routine waiting on its handle go on in that frame without
        // losing another.
        IEnumerator Outer() { log.Add("outer " + Frame); yield return Inner(); log.Add("outer " + Frame); }
        var outer = _runner.StartRoutine(Outer());
        IEnumerator Waiter() { yield return outer; log.Add("waiter " + Frame); }
        _runner.StartRoutine(Waiter());
        Host.Frames(4);
        Assert.Equal(new[] { "outer 0", "inner 0", "inner 1", "outer 2", "waiter 2" }, log);
    }

    [Fact]
    public void Routines_StopWithTheirObject_ButNotWhenOnlyTheComponentIsDisabled()
    {
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        _runner.StartRoutine(Tick());
        _runner.Enabled = false;
        Host.Frames(2);
        // One tick inside StartRoutine plus one in each of two frames, although the component is
        // disabled.
        Assert.Equal(3, ticks);

        _runner.SceneObject.SetActive(false);
        // Switching the object back on does not revive the routine that ended when it went off, so
        // the count stays at 3.
        _runner.SceneObject.SetActive(true);
        Host.Frames(2);
        Assert.Equal(3, ticks);

        var r = _runner.StartRoutine(Tick());
        SceneObject.Destroy(_runner.SceneObject);
        Host.Frames(2);
        Assert.True(r.IsDone);
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void StartingOnAnInactiveObject_IsRefusedWithAWarning()
    {
        _runner.SceneObject.SetActive(false);
        var r = _runner.StartRoutine(Wait(null!));
        // The caller still gets a handle, one that is already done, so waiting on it cannot hang.
        Assert.True(r.IsDone);
        Assert.Contains(Logs, l => l.Type == LogType.Warning && l.Message.Contains("runner"));
    }

    [Fact]
    public void AnExceptionInARoutine_EndsOnlyThatRoutine()
    {
        ExpectLoggedExceptions();
        IEnumerator Broken() { yield return null; throw new InvalidOperationException("routine broke"); }
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var broken = _runner.StartRoutine(Broken());
        _runner.StartRoutine(Tick());
        // Broken throws in frame 1, and Tick must carry on: one tick at the start and three from
        // the frames make 4.
        Host.Frames(3);
        Assert.True(broken.IsDone);
        Assert.Equal(4, ticks);
        Assert.Contains(Logs, l => l.Message.Contains("routine broke"));
    }

    [Fact]
    public void StopRoutine_AndStopAll_EndThemBeforeTheirNextStep()
    {
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var a = _runner.StartRoutine(Tick());
        _runner.StartRoutine(Tick());
        _runner.StopRoutine(a);
        Host.Frame();
        // Both routines tick once when started, which gives 2. Only the one not stopped adds a
        // third.
        Assert.Equal(3, ticks);
        _runner.StopAllRoutines();
        Host.Frame();
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void WaitEndOfFrame_ResumesInTheSameFrame()
    {
        int resumedIn = -1;
        IEnumerator Body() { yield return WaitEndOfFrame.Instance; resumedIn = Frame; }
        // Started in the Update of frame 2 and resumed in frame 2, where a plain null yield would
        // wait until frame 3.
        _runner.OnUpdated = r => { if (Frame == 2) r.StartRoutine(Body()); };
        Host.Frames(3);
        Assert.Equal(2, resumedIn);
    }
}
