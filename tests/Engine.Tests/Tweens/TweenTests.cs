/*
 * Moves tweens along with a manual clock, so that each expected value is the ease curve at a known
 * time. The constructor installs the tween system on the test's host; extension methods then start
 * tweens on transforms or panels, Host.Frames advances time, and the assertions read the target
 * back. Handles, sequences and kill calls all work on that one installed system, whose ActiveCount
 * shows whether ended tweens were let go.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.Hosting;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTests : HostTestBase
{
    /// <summary>
    /// Must run before a test starts a tween; xUnit builds a new instance for each test case. The
    /// full name is needed because plain Tweens would bind to the namespace Engine.Tests.Tweens
    /// here.
    /// </summary>
    public TweenTests() => Engine.Tweens.Tweens.Install(Host);

    private static Transform NewTransform(float x = 0) =>
        new SceneObject("t") { }.Transform.Also(t => t.Position = new Vector3(x, 0, 0));

    /// <summary>
    /// The expected value is 10 times the eased time: OutQuart at 0.5 is 1 - 0.5^4 = 0.9375, so X
    /// is 9.375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 1.25f)]
    [InlineData(Ease.InOutSine, 0.5f, 5f)]
    [InlineData(Ease.OutQuart, 0.5f, 9.375f)]
    [InlineData(Ease.InOutQuad, 1f, 10f)]
    public void MoveFollowsItsEaseUnderTheManualClock(Ease ease, float at, float expected)
    {
        var t = NewTransform();
        t.TweenMoveX(10, 1).SetEase(ease);
        // The time has to be a multiple of 0.125, as 0.25 is with 2 frames; another value would be
        // rounded and checked at the wrong moment.
        int frames = (int)MathF.Round(at / 0.125f);
        Host.Frames(frames, 0.125f);
        Assert.Equal(expected, t.Position.X, 3);
    }

    [Fact]
    public void EasesStartAtZeroEndAtOneAndBackCurvesOvershoot()
    {
        // Going through the enum covers a newly added ease without touching this test.
        foreach (var e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(e, 0), 5);
            Assert.Equal(1f, Eases.Evaluate(e, 1), 5);
        }
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0f);
        // 0.5 falls in the second arc of the usual bounce curve: 7.5625 × (0.5 - 1.5/2.75)² + 0.75
        // = 0.765625.
        Assert.Equal(0.765625f, Eases.Evaluate(Ease.OutBounce, 0.5f), 4);
    }

    [Fact]
    public void DelayReadsTheStartValueWhenTheTweenStarts()
    {
        var t = NewTransform();
        var done = 0;
        // With the delay the tween runs from 0.5 s to 1.5 s on the clock.
        t.TweenLocalMove(new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => done++);
        Host.Frames(2, 0.125f);
        Assert.Equal(0f, t.LocalPosition.X);
        t.LocalPosition = new Vector3(6, 0, 0);      // moved during the delay
        Host.Frames(2, 0.125f);                       // 0.5 s: just started
        Assert.Equal(6f, t.LocalPosition.X, 3);
        Host.Frames(4, 0.125f);
        // Half of the way from 6 to 10. A start value read when the tween was made would give 5
        // here.
        Assert.Equal(8f, t.LocalPosition.X, 3);
        Assert.Equal(0, done);
        Host.Frames(4, 0.125f);
        Assert.Equal(10f, t.LocalPosition.X, 3);
        Assert.Equal(1, done);
        // Time past the end shows that the callback does not run a second time.
        Host.Frames(4, 0.125f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void UnscaledTweensRunWhileTheTimeScaleIsZero()
    {
        var a = NewTransform();
        var b = NewTransform();
        a.TweenScale(3f, 1).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time, while the one above follows the time
        // scale.
        b.TweenScale(3f, 1).SetEase(Ease.Linear).SetUpdate(true);
        Host.Clock.TimeScale = 0;
        Host.Frames(4, 0.125f);
        Assert.Equal(1f, a.LocalScale.X);
        // 0.5 s of unscaled time is half of the way from scale 1 to 3.
        Assert.Equal(2f, b.LocalScale.Y, 3);
        Host.Clock.TimeScale = 2;
        Host.Frames(2, 0.125f);
        // Two frames of 0.125 s at time scale 2 are 0.5 s for this tween, which had not moved
        // while the scale was 0.
        Assert.Equal(2f, a.LocalScale.X, 3);
    }

    [Fact]
    public void SequencePlacesAppendJoinIntervalAndCallbacks()
    {
        var t = NewTransform();
        var log = new List<string>();
        // The timeline is: X moves from 0 to 1 s with the scale joined at its start, the pause
        // lasts until 1.5 s, the callback runs there, and Y moves from 1.5 to 2.5 s.
        // InsertCallback takes an absolute time, so it fires at 0.25 s although it is added last.
        Engine.Tweens.Tweens.Sequence()
            .Append(t.TweenMoveX(4, 1).SetEase(Ease.Linear))
            .Join(t.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("cb@" + t.Position.X))
            .Append(t.TweenMoveY(2, 1).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => log.Add("early"))
            .OnComplete(() => log.Add("done"));

        Host.Frames(2, 0.25f);   // 0.5 s
        Assert.Equal(2f, t.Position.X, 3);
        Assert.Equal(2f, t.LocalScale.X, 3);
        Assert.Equal(new[] { "early" }, log);
        Host.Frames(4, 0.25f);   // 1.5 s: interval over, callback run
        // The logged 4 is X as the callback saw it, so the move had reached its end before the
        // callback ran.
        Assert.Equal(new[] { "early", "cb@4" }, log);
        Assert.Equal(0f, t.Position.Y, 3);
        Host.Frames(2, 0.25f);   // 2.0 s
        Assert.Equal(1f, t.Position.Y, 3);
        Assert.Equal(4f, t.Position.X, 3);
        // Goes to 2.75 s, past the end at 2.5 s, so the sequence has completed and nothing of it
        // may stay active.
        Host.Frames(3, 0.25f);
        Assert.Equal(2f, t.Position.Y, 3);
        Assert.Equal(new[] { "early", "cb@4", "done" }, log);
        Assert.Equal(0, Engine.Tweens.Tweens.System.ActiveCount);
    }

    /// <summary>
    /// 1.25 s is a quarter into the second round: Restart is at 2.5 on the way up again, Yoyo at
    /// 7.5 on the way back.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    public void LoopsRestartOrGoBackAndForth(LoopType type, float at1_25)
    {
        var t = NewTransform();
        int done = 0;
        t.TweenMoveX(10, 1).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => done++);
        Host.Frames(5, 0.25f);
        Assert.Equal(at1_25, t.Position.X, 3);
        Host.Frames(3, 0.25f);
        // An even number of Yoyo rounds ends where it began; Restart ends on the target value.
        Assert.Equal(type == LoopType.Yoyo ? 0f : 10f, t.Position.X, 3);
        // Completion is reported once for the whole tween, not once per round.
        Assert.Equal(1, done);
    }

    [Fact]
    public void EndlessYoyoNeverCompletes()
    {
        var t = NewTransform();
        bool done = false;
        // A loop count of -1 means no end, so the tween stays active and its callback never runs.
        t.TweenMoveX(1, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        Host.Frames(41, 0.125f); // 5.125 s: 10 rounds and a quarter
        Assert.False(done);
        // After ten rounds, an even number, the value is back at 0 and going forward, so a quarter
        // of a round gives 0.25.
        Assert.Equal(0.25f, t.Position.X, 3);
        Assert.Equal(1, Engine.Tweens.Tweens.System.ActiveCount);
    }

    [Fact]
    public void KillByTargetOrOwnerStopsWithoutCompletingAndCompleteJumpsToTheEnd()
    {
        var a = NewTransform();
        var b = NewTransform();
        var c = NewTransform();
        var owner = new object();
        var log = new List<string>();
        a.TweenMoveX(10, 1).SetEase(Ease.Linear).OnComplete(() => log.Add("a"));
        // The id is a second key: Kill(owner) below finds this tween by it and not by its
        // transform.
        b.TweenMoveX(10, 1).SetEase(Ease.Linear).SetId(owner).OnComplete(() => log.Add("b"));
        c.TweenMoveX(10, 1).SetEase(Ease.Linear).OnComplete(() => log.Add("c"));
        Host.Frames(2, 0.25f);

        // Each call returns how many tweens it reached, which shows that the other two were left
        // alone.
        Assert.Equal(1, a.KillTweens());
        Assert.Equal(1, Engine.Tweens.Tweens.Kill(owner));
        Assert.Equal(1, Engine.Tweens.Tweens.Complete(c));
        Host.Frames(4, 0.25f);

        // Killed at 0.5 s, so X stays halfway even though another second has passed; only the
        // completed tween jumps to 10 and runs its callback.
        Assert.Equal(5f, a.Position.X, 3);
        Assert.Equal(5f, b.Position.X, 3);
        Assert.Equal(10f, c.Position.X, 3);
        Assert.Equal(new[] { "c" }, log);
    }

    [Fact]
    public void StaleHandleCannotTouchTheTweenThatReusesItsSlot()
    {
        var a = NewTransform();
        var b = NewTransform();
        Tween kept = a.TweenMoveX(1, 0.1f);
        Sequence keptSequence = Engine.Tweens.Tweens.Sequence();
        Host.Frames(3, 0.1f);                        // both ended and went back to the pool
        Assert.False(kept.IsActive);
        // Made right after the old ones ended, so that the new tween and sequence take over the
        // freed slots while the old handles still exist.
        var reuse = b.TweenMoveX(10, 1).SetEase(Ease.Linear);
        var reuseSequence = Engine.Tweens.Tweens.Sequence().AppendInterval(1);
        Assert.NotEqual(kept, reuse.AsTween);
        Assert.Null(kept.Target);

        // Each call through an old handle must do nothing. If one got through, the InQuad ease
        // would put b at 2.5 instead of 5, or the kill would end the new tween.
        kept.Kill();
        kept.Complete();
        kept.SetEase(Ease.InQuad).SetLoops(3).OnComplete(() => throw new InvalidOperationException("stale callback"));
        keptSequence.Kill();
        keptSequence.AppendInterval(5);
        Host.Frames(5, 0.1f);

        Assert.True(reuse.IsActive);
        Assert.Equal(5f, b.Position.X, 3);           // still linear, still running
        Assert.True(reuseSequence.IsActive);
        // Still 1: the interval of 5 appended through the stale handle was not added.
        Assert.Equal(1f, reuseSequence.Duration);
        // Append is the exception to the silence: an ended tween cannot be placed in a sequence,
        // so it throws.
        Assert.Throws<InvalidOperationException>(() => reuseSequence.Append(kept));
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();                        // the empty handle is an ended tween too
    }

    [Fact]
    public void KillAllStopsSequencesAndTheirTweens()
    {
        var t = NewTransform();
        bool done = false;
        Engine.Tweens.Tweens.Sequence().Append(t.TweenMoveX(10, 1).SetEase(Ease.Linear)).OnComplete(() => done = true);
        Engine.Tweens.Tweens.DelayedCall(0.1f, () => done = true);
        // 0.05 s moves X to 0.5 and is still short of the delayed call at 0.1 s, so both are
        // pending when KillAll runs.
        Host.Frame(0.05f);
        Engine.Tweens.Tweens.KillAll();
        // Three seconds are more than either needed, so a survivor would set done or move X.
        Host.Frames(30, 0.1f);
        Assert.False(done);
        Assert.Equal(0.5f, t.Position.X, 3);
        Assert.Equal(0, Engine.Tweens.Tweens.System.ActiveCount);
    }

    [Fact]
    public void EmptySequenceCompletesOnALaterUpdateNeverAtOnce()
    {
        var log = new List<string>();
        // The inner sequence is made during an update and has to wait for the next one. If it
        // completed in the same update, a callback that keeps making empty sequences could hold up
        // the frame for ever.
        Engine.Tweens.Tweens.Sequence().OnComplete(() =>
        {
            log.Add("first");
            Engine.Tweens.Tweens.Sequence().OnComplete(() => log.Add("second")); // made inside a callback
        });
        Assert.Empty(log);
        Host.Frame();
        Assert.Equal(new[] { "first" }, log);
        Host.Frame();
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void DelayedCallIgnoresTheTimeScaleByDefault()
    {
        int calls = 0;
        Engine.Tweens.Tweens.DelayedCall(0.5f, () => calls++);
        // Adds 10 rather than 1, so that the total tells which of the two calls ran.
        Engine.Tweens.Tweens.DelayedCall(0.5f, () => calls += 10, ignoreTimeScale: false);
        Host.Clock.TimeScale = 0;
        Host.Frames(3, 0.125f);
        Assert.Equal(0, calls);
        // Reaches 0.5 s of unscaled time; the scaled call has seen no time at all and stays
        // pending.
        Host.Frame(0.125f);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// A plain object with no scene object behind it: the fade and the jump need just these two
    /// interfaces.
    /// </summary>
    private sealed class Panel : IAlphaTarget, IAnchoredTarget
    {
        public float Alpha { get; set; } = 1;
        public Vector2 AnchoredPosition { get; set; }
    }

    [Fact]
    public void FadeAndAnchoredJump()
    {
        var p = new Panel();
        p.TweenFade(0, 1).SetEase(Ease.Linear);
        p.TweenJumpAnchorPos(new Vector2(100, 0), 40, 1, 1).SetEase(Ease.Linear);
        Host.Frames(2, 0.25f);
        Assert.Equal(0.5f, p.Alpha, 3);
        Assert.Equal(50f, p.AnchoredPosition.X, 2);
        Assert.Equal(40f, p.AnchoredPosition.Y, 2); // top of the hop halfway
        Host.Frames(2, 0.25f);
        // Compared without a tolerance: the last update has to land on the end values themselves.
        Assert.Equal(new Vector2(100, 0), p.AnchoredPosition);
        Assert.Equal(0f, p.Alpha);
    }

    [Fact]
    public void RotationTweensAndShakeEndWhereExpected()
    {
        var spin = NewTransform();
        // FastBeyond360 keeps the full turn, so halfway is 180; the end at 360 degrees reads back
        // as 0.
        spin.TweenLocalRotate(new Vector3(0, 0, 360), 1, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        var turn = NewTransform();
        turn.LocalEulerAngles = new Vector3(0, 0, 350);
        // From 350 to 10 the default mode turns 20 degrees forward instead of 340 back.
        turn.TweenLocalRotate(new Vector3(0, 0, 10), 1).SetEase(Ease.Linear);
        var shake = NewTransform();
        shake.LocalEulerAngles = new Vector3(0, 0, 30);
        // The shake lasts 0.5 s; afterwards the angle has to be the 30 it started from.
        shake.TweenShakeRotation(0.5f, new Vector3(0, 0, 10));
        Host.Frames(2, 0.25f);
        Assert.Equal(180f, spin.LocalEulerAngles.Z, 2);
        Assert.Equal(0f, turn.LocalEulerAngles.Z, 2); // the short way, through 0
        Host.Frames(2, 0.25f);
        Assert.Equal(0f, spin.LocalEulerAngles.Z, 2);
        Assert.Equal(30f, shake.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void TweenOfADestroyedObjectStopsQuietly()
    {
        var t = NewTransform();
        bool done = false;
        t.TweenMoveX(1, 1).OnComplete(() => done = true);
        Host.Frame(0.1f);
        SceneObject.DestroyImmediate(t.SceneObject);
        // Runs well past the tween's length of 1 s: it must neither throw on the dead target nor
        // report completion, and its slot is freed.
        Host.Frames(20, 0.1f);
        Assert.False(done);
        Assert.Equal(0, Engine.Tweens.Tweens.System.ActiveCount);
    }
}

internal static class TestExtensions
{
    /// <summary>
    /// Returns the value after running the action on it, so an object can be set up within a single
    /// expression.
    /// </summary>
    public static T Also<T>(this T value, Action<T> act) { act(value); return value; }
}
