/*
 * Plays the card's moves that run once, mostly as a sequence from Seq, which tags it with the card
 * so that Kill can find it. Completion goes through Finish, which sets the state to Idle before it
 * runs a callback. HoverEnter has no completion and is paired with HoverExit, which leaves the
 * state alone until its scale tween ends. Unlike the float loops, these methods do not call Kill
 * first, so stopping an earlier animation is left to the caller.
 */
using System.Numerics;
using Engine.Tweens;

namespace TavrixFrameworkV3;

// Flip, deal, fly, hover, shuffle, appear, disappear, wiggle and bounce.
public partial class Anim_Card
{
    /// <summary>Squeezes to nothing, turns face up or down, and widens again. The coordinate flag is not used.</summary>
    public void FlipCard(bool faceUp, bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.Flipping;
        // Half the time narrows and half widens: 0.25 seconds each with the default 0.5.
        var half = flipDuration * 0.5f;
        var s = Seq();
        s.Append(Transform.TweenScaleX(0f, half));
        // The turn happens at zero width, so the jump is not seen. It sets an absolute world
        // rotation, which drops any tilt the card had.
        s.AppendCallback(() => Transform.Rotation = faceUp ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        s.Append(Transform.TweenScaleX(originalScale.X, half));
        s.OnComplete(() => Finish(null));
    }

    /// <summary>Appears at position zero, fading in and growing, then slides to <paramref name="target"/>.</summary>
    public void DealCard(Vector3 target, bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.Dealing;
        // Zero is the parent's origin in local space and the world's origin otherwise; target is
        // read in the same space.
        if (useLocalCoordinates) Transform.LocalPosition = Vector3.Zero; else Transform.Position = Vector3.Zero;
        Transform.LocalScale = Vector3.Zero;
        // This call also fills canvasGroup, which the fade below relies on being non-null.
        TryGetCanvasGroup().Alpha = 0f;
        var s = Seq();
        s.Append(canvasGroup!.TweenFade(1f, 0.3f * dealDuration));
        s.Join(Transform.TweenScale(originalScale, 0.3f * dealDuration).SetEase(Ease.OutBack));
        // Starts after the joined fade and growth: with the default 0.3 seconds, 0.09 go to
        // appearing and 0.21 to the slide.
        s.Append((useLocalCoordinates ? Transform.TweenLocalMove(target, 0.7f * dealDuration) : Transform.TweenMove(target, 0.7f * dealDuration)).SetEase(Ease.OutQuart));
        s.OnComplete(() => Finish(null));
    }

    /// <summary>Rises 30 units, then flies to <paramref name="target"/>.</summary>
    public void FlyToPosition(Vector3 target, bool useLocalCoordinates, Action? callback)
    {
        currentAnimState = CardAnimState.Flying;
        var s = Seq();
        if (useLocalCoordinates)
        {
            // The height is read when the sequence is built, so the rise ends 30 above where the
            // card was at the call. By default it takes 0.16 of the 0.8 seconds.
            s.Append(Transform.TweenLocalMoveY(Transform.LocalPosition.Y + 30f, 0.2f * flyDuration));
            s.Append(Transform.TweenLocalMove(target, 0.8f * flyDuration).SetEase(flyEase));
        }
        else
        {
            s.Append(Transform.TweenMoveY(Transform.Position.Y + 30f, 0.2f * flyDuration));
            s.Append(Transform.TweenMove(target, 0.8f * flyDuration).SetEase(flyEase));
        }
        s.OnComplete(() => Finish(callback));
    }

    /// <summary>Grows and lifts by 20; stays hovering until <see cref="HoverExit"/>.</summary>
    public void HoverEnter(bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.Hovering;
        Transform.TweenScale(originalScale * hoverScale, hoverDuration).SetEase(Ease.OutBack).SetId(this);
        // The local lift is measured from the saved place, the world lift from the card's present
        // height.
        if (useLocalCoordinates) Transform.TweenLocalMoveY(originalPosition.Y + 20f, hoverDuration).SetEase(Ease.OutBack).SetId(this);
        else Transform.TweenMoveY(Transform.Position.Y + 20f, hoverDuration).SetEase(Ease.OutBack).SetId(this);
    }

    /// <summary>Shrinks back and returns to the original place; idle once the scale is back.</summary>
    public void HoverExit(bool useLocalCoordinates)
    {
        // Only the scale tween carries the completion; the move below has the same duration.
        Transform.TweenScale(originalScale, hoverDuration).SetEase(Ease.OutBack).SetId(this).OnComplete(() => Finish(null));
        MoveTo(originalPosition, useLocalCoordinates, hoverDuration).SetEase(Ease.OutBack).SetId(this);
    }

    /// <summary>Jumps about <see cref="shuffleCount"/> times, turning a little, then settles back.</summary>
    public void ShuffleAnimation(bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.Shuffling;
        // Max keeps a count of zero from dividing by zero; then only the settling step runs, over
        // the full shuffleDuration. With the defaults a step is 0.2 seconds, and five jumps plus
        // settling take 1.2.
        var step = shuffleDuration / Math.Max(1, shuffleCount);
        var s = Seq();
        for (var i = 0; i < shuffleCount; i++)
        {
            // Offsets start from the saved place, not from the last jump, so the card cannot
            // wander off however many jumps there are.
            var offset = new Vector3(Rand(-50f, 50f), Rand(-30f, 30f), 0);
            s.Append(MoveTo(originalPosition + offset, useLocalCoordinates, step));
            s.Join(RotateTo(new Vector3(0, 0, Rand(-15f, 15f)), useLocalCoordinates, step));
        }
        s.Append(MoveTo(originalPosition, useLocalCoordinates, step));
        s.Join(RotateTo(useLocalCoordinates ? Vector3.Zero : EulerOf(originalRotation), useLocalCoordinates, step));
        s.OnComplete(() => Finish(null));
    }

    public void AppearAnimation()
    {
        currentAnimState = CardAnimState.Appearing;
        Transform.LocalScale = Vector3.Zero;
        // Must come before the fade is built, since it makes sure canvasGroup is set.
        TryGetCanvasGroup().Alpha = 0f;
        var s = Seq();
        s.Append(Transform.TweenScale(originalScale, 0.3f).SetEase(Ease.OutBack));
        s.Join(canvasGroup!.TweenFade(1f, 0.3f));
        s.OnComplete(() => Finish(null));
    }

    /// <summary>
    /// Leaves the card at zero scale and alpha but does not deactivate it; the callback runs after
    /// the state is Idle.
    /// </summary>
    public void DisappearAnimation(Action? callback)
    {
        currentAnimState = CardAnimState.Disappearing;
        var s = Seq();
        s.Append(Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack));
        s.Join(TryGetCanvasGroup().TweenFade(0f, 0.3f));
        s.OnComplete(() => Finish(callback));
    }

    public void WiggleAnimation()
    {
        currentAnimState = CardAnimState.Wiggling;
        // A single tween without Seq, so it is tagged here for Kill to find.
        Transform.TweenShakeRotation(0.5f, new Vector3(0, 0, 10), 10, 90, true).SetId(this).OnComplete(() => Finish(null));
    }

    public void BounceAnimation()
    {
        currentAnimState = CardAnimState.Bouncing;
        var s = Seq();
        // Each step is a multiple of originalScale, not of the present scale, so repeated bounces
        // do not add up.
        s.Append(Transform.TweenScale(originalScale * 1.2f, 0.1f));
        s.Append(Transform.TweenScale(originalScale * 0.9f, 0.1f));
        s.Append(Transform.TweenScale(originalScale, 0.1f));
        s.OnComplete(() => Finish(null));
    }

    private static float Rand(float min, float max) => Engine.Randomness.GameRandom.RangeF(min, max);
}
