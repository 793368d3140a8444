/*
 * Plays the card, rotation, jump, heart and pulse animations on a headless host and checks state,
 * pose and callbacks at chosen moments. The constructor makes a canvas with one card at Home, and
 * the tests share that card or add nodes beside it. Time moves only when a test runs frames, in
 * steps of 0.01 seconds, so each check falls at a known point of an animation. Checks made with no
 * frame in between prove that an effect is immediate.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Ani;

public class AnimTests : EngineTest
{
    private readonly Anim_Card _card;
    private readonly RectTransform _rt;
    private static readonly Vector3 Home = new(100, 50, 0);

    public AnimTests()
    {
        var canvas = UiKit.Canvas();
        _rt = UiKit.Node("Card", canvas.RectTransform, new Vector2(200, 300));
        // The position is set before the component is added and the first frame runs, so the card
        // starts its life at Home, the pose the tests expect it to return to.
        _rt.LocalPosition = Home;
        _card = _rt.SceneObject.AddComponent<Anim_Card>();
        Host.Frame();
    }

    private void Run(double seconds)
    {
        // Rounding keeps a quotient that falls just under a whole number from losing a frame,
        // which would move the check to an earlier moment.
        var frames = (int)Math.Round(seconds / 0.01);
        Host.Frames(frames, 0.01);
    }

    /// <summary>
    /// The third value is the full length in seconds. The test looks at half of it and again 0.05
    /// after it, so a changed duration in the animation must be changed here too.
    /// </summary>
    public static TheoryData<string, CardAnimState, double> Operations => new()
    {
        { "flip", CardAnimState.Flipping, 0.5 },
        { "deal", CardAnimState.Dealing, 0.3 },
        { "fly", CardAnimState.Flying, 0.8 },
        { "shuffle", CardAnimState.Shuffling, 1.2 },
        { "appear", CardAnimState.Appearing, 0.3 },
        { "disappear", CardAnimState.Disappearing, 0.3 },
        { "wiggle", CardAnimState.Wiggling, 0.5 },
        { "bounce", CardAnimState.Bouncing, 0.3 },
        { "reset", CardAnimState.Resetting, 0.4 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_animation_holds_its_state_while_running_and_ends_idle(string op, CardAnimState running, double length)
    {
        var called = 0;
        switch (op)
        {
            case "flip": _card.FlipCard(false, true); break;
            case "deal": _card.DealCard(new Vector3(10, 10, 0), true); break;
            case "fly": _card.FlyToPosition(new Vector3(0, 300, 0), true, () => called++); break;
            case "shuffle": _card.ShuffleAnimation(true); break;
            case "appear": _card.AppearAnimation(); break;
            case "disappear": _card.DisappearAnimation(() => called++); break;
            case "wiggle": _card.WiggleAnimation(); break;
            case "bounce": _card.BounceAnimation(); break;
            case "reset": _card.AnimateToOriginal(0.4f, true, () => called++); break;
        }
        // The state must be set by the call itself, as no frame has run yet.
        Assert.Equal(running, _card.CurrentAnimState);
        Run(length * 0.5);
        Assert.Equal(running, _card.CurrentAnimState);
        // For the flip this is 0.25 + 0.05, so 30 more frames after the first 25. The extra five
        // leave room for the last step to finish.
        Run(length * 0.5 + 0.05);
        Assert.Equal(CardAnimState.Idle, _card.CurrentAnimState);
        // Fly, disappear and reset are the cases given a callback, and it must have run exactly
        // once. The other cases leave the counter at 0.
        Assert.Equal(op is "fly" or "disappear" or "reset" ? 1 : 0, called);
    }

    [Fact]
    public void A_hover_stays_until_it_is_left_and_leaving_ends_idle_at_home()
    {
        _card.HoverEnter(true);
        // Half a second is enough to reach the raised pose, 20 units up and 1.1 times the size,
        // and the state must still be Hovering once it is there.
        Run(0.5);
        Assert.Equal(CardAnimState.Hovering, _card.CurrentAnimState);
        Assert.Equal(Home.Y + 20, _rt.LocalPosition.Y, 3);
        Assert.Equal(1.1f, _rt.LocalScale.X, 3);
        _card.HoverExit(true);
        Run(0.21);
        Assert.Equal(CardAnimState.Idle, _card.CurrentAnimState);
        Assert.Equal(Home, _rt.LocalPosition);
    }

    [Fact]
    public void A_deal_fades_and_grows_for_three_tenths_then_moves_for_the_rest()
    {
        var target = new Vector3(400, 0, 0);
        _card.DealCard(target, true);
        var group = _rt.SceneObject.GetComponent<CanvasGroup>()!;
        // The deal lasts 0.3 seconds and its fade three tenths of that, 0.09. At 0.05 the card is
        // still half clear and has not begun to travel; its x is 0 rather than the 100 of Home, so
        // the deal has already put it at its starting place.
        Run(0.05);
        Assert.Equal(0f, _rt.LocalPosition.X);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Now at 0.10, the fade is over and the move has run for about 0.01 seconds, so x lies
        // strictly between start and target.
        Run(0.05);
        Assert.Equal(1f, group.Alpha);
        Assert.InRange(_rt.LocalPosition.X, 1f, 399f);
        // This brings the total to 0.31, just past the end.
        Run(0.21);
        Assert.Equal(target, _rt.LocalPosition);
    }

    [Fact]
    public void The_magic_float_visits_eight_points_around_a_spot_above_home()
    {
        // The points lie on an ellipse around (0, 15), 20 wide and 10 high to each side, in steps
        // of 45 degrees. The second is 20 x 0.707 = 14.14 and 15 + 10 x 0.707 = 22.07.
        var expected = new[]
        {
            (20f, 15f), (14.14f, 22.07f), (0f, 25f), (-14.14f, 22.07f), (-20f, 15f), (-14.14f, 7.93f), (0f, 5f), (14.14f, 7.93f),
        };
        _card.MagicFloatAnimation(true);
        for (var i = 0; i < 8; i++)
        {
            var p = Anim_Card.MagicPoint(i);
            Assert.Equal(expected[i].Item1, p.X, 2);
            Assert.Equal(expected[i].Item2, p.Y, 2);
            // Each leg takes half a second, so every pass ends as the card arrives at point i. The
            // first leg leads from Home to point 0.
            Run(0.5);
            Assert.Equal(Home.X + expected[i].Item1, _rt.LocalPosition.X, 1);
            Assert.Equal(Home.Y + expected[i].Item2, _rt.LocalPosition.Y, 1);
        }
        Assert.Equal(CardAnimState.MagicFloating, _card.CurrentAnimState);
    }

    [Theory]
    [InlineData("idle", CardAnimState.IdleFloating)]
    [InlineData("wind", CardAnimState.WindFloating)]
    [InlineData("water", CardAnimState.WaterFloating)]
    public void A_float_keeps_its_state_and_stopping_it_with_the_world_flag_restores_the_local_pose(string kind, CardAnimState state)
    {
        if (kind == "idle") _card.IdleFloatAnimation(false);
        else if (kind == "wind") _card.WindFloatAnimation(false);
        else _card.WaterFloatAnimation(false);
        Run(1.3);
        Assert.Equal(state, _card.CurrentAnimState);
        _card.StopFloatAnimation(false);
        // No frame runs after the stop, so the pose must be restored at once and not eased back.
        Assert.Equal((CardAnimState.Idle, Home, Quaternion.Identity), (_card.CurrentAnimState, _rt.LocalPosition, _rt.LocalRotation));
        // More time passes to show that no leftover motion still moves the card.
        Run(0.5);
        Assert.Equal(Home, _rt.LocalPosition);
    }

    [Fact]
    public void Disabling_a_card_mid_animation_snaps_it_back()
    {
        _card.FlyToPosition(new Vector3(-300, 0, 0), true, null);
        // This is halfway through the 0.8 second flight, so the card is away from Home when it is
        // disabled.
        Run(0.4);
        _rt.SceneObject.SetActive(false);
        Assert.Equal((Home, Vector3.One), (_rt.LocalPosition, _rt.LocalScale));
        Assert.Equal(CardAnimState.Idle, _card.CurrentAnimState);
    }

    [Fact]
    public void Rotation_runs_on_real_time_so_it_turns_while_the_game_is_paused()
    {
        var r = _rt.SceneObject.AddComponent<Ani_Rotate>();
        r.speed = 90f;
        r.dir = Vector3.UnitZ;
        // A time scale of 0 stops scaled time; 100 frames of 0.01 are still one real second, which
        // at 90 degrees a second gives a quarter turn.
        Host.Clock.TimeScale = 0f;
        Host.Frames(100, 0.01);
        Assert.Equal(90f, Engine.MathUtil.ToEulerDegrees(_rt.LocalRotation).Z, 1);
    }

    [Fact]
    public void A_jump_at_anchored_zero_reads_its_place_again_on_every_enabling_and_comes_back_to_it()
    {
        var jump = UiKit.Node("Jump", _rt.Parent!, new Vector2(50, 50));
        // Zero is a valid resting place here: the jump must return to it on disabling, yet take up
        // the new place (30, 0) when it is enabled again, not keep the first one.
        jump.AnchoredPosition = Vector2.Zero;
        var j = jump.SceneObject.AddComponent<Ainm_Jump>();
        Host.Frames(10, 0.01);
        Assert.True(jump.AnchoredPosition.Y > 0);
        jump.SceneObject.SetActive(false);
        Assert.Equal(Vector2.Zero, jump.AnchoredPosition);
        // The node is moved while inactive, so only the next enabling can pick up the new place.
        jump.AnchoredPosition = new Vector2(30, 0);
        jump.SceneObject.SetActive(true);
        Assert.Equal(new Vector2(30, 0), j.initPos);
        jump.SceneObject.SetActive(false);
        Assert.Equal(new Vector2(30, 0), jump.AnchoredPosition);
    }

    [Fact]
    public void The_heart_beats_to_its_top_size_and_the_pulse_stops_back_at_its_size()
    {
        var heart = UiKit.Node("Heart", _rt.Parent!).SceneObject.AddComponent<Anim_Heart>();
        // After 0.2 seconds the beat is at its top, twice the size; the check has to fall on that
        // moment, before it shrinks again.
        Host.Frames(20, 0.01);
        Assert.Equal(2f, heart.Transform.LocalScale.X, 2);
        heart.SceneObject.SetActive(false);
        var pulse = UiKit.Node("Pulse", _rt.Parent!).SceneObject.AddComponent<Anim_Scale>();
        // The pulse needs 0.25 seconds to reach 1.2. It is stopped there, at its largest, so the
        // return to size one is really tested.
        Host.Frames(25, 0.01);
        Assert.Equal(1.2f, pulse.Transform.LocalScale.X, 2);
        pulse.StopScaleAnimation();
        Host.Frames(5, 0.01);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }
}
