using System.Numerics;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation. The transform is the tween's target.</summary>
public static class TransformTweens
{
    public static Tweener TweenMove(this Transform t, Vector3 to, float duration) => Make(t, TweenKind.Move, to, duration);
    public static Tweener TweenLocalMove(this Transform t, Vector3 to, float duration) => Make(t, TweenKind.LocalMove, to, duration);
    public static Tweener TweenMoveX(this Transform t, float to, float duration) => Make(t, TweenKind.MoveX, new Vector3(to, 0, 0), duration);
    public static Tweener TweenMoveY(this Transform t, float to, float duration) => Make(t, TweenKind.MoveY, new Vector3(0, to, 0), duration);
    public static Tweener TweenLocalMoveX(this Transform t, float to, float duration) => Make(t, TweenKind.LocalMoveX, new Vector3(to, 0, 0), duration);
    public static Tweener TweenLocalMoveY(this Transform t, float to, float duration) => Make(t, TweenKind.LocalMoveY, new Vector3(0, to, 0), duration);

    /// <summary>Local scale to (<paramref name="to"/>, <paramref name="to"/>, <paramref name="to"/>).</summary>
    public static Tweener TweenScale(this Transform t, float to, float duration) => Make(t, TweenKind.Scale, new Vector3(to), duration);
    public static Tweener TweenScale(this Transform t, Vector3 to, float duration) => Make(t, TweenKind.Scale, to, duration);
    public static Tweener TweenScaleX(this Transform t, float to, float duration) => Make(t, TweenKind.ScaleX, new Vector3(to, 0, 0), duration);
    public static Tweener TweenScaleY(this Transform t, float to, float duration) => Make(t, TweenKind.ScaleY, new Vector3(0, to, 0), duration);

    /// <summary>World rotation to the Euler angles <paramref name="to"/> (degrees).</summary>
    public static Tweener TweenRotate(this Transform t, Vector3 to, float duration, RotateMode mode = RotateMode.Fast)
    {
        var tw = Rent(t, TweenKind.Rotate, to, duration);
        tw.RotateMode = mode;
        return new Tweener(tw);
    }

    /// <summary>Local rotation to the Euler angles <paramref name="to"/> (degrees).</summary>
    public static Tweener TweenLocalRotate(this Transform t, Vector3 to, float duration, RotateMode mode = RotateMode.Fast)
    {
        var tw = Rent(t, TweenKind.LocalRotate, to, duration);
        tw.RotateMode = mode;
        return new Tweener(tw);
    }

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees per axis with
    /// <paramref name="vibrato"/> swings; <paramref name="randomness"/> (0 to 180 degrees) varies the swings
    /// between axes. It ends on the rotation it started from.
    /// </summary>
    public static Tweener TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var tw = Rent(t, TweenKind.ShakeRotation, strength, duration);
        tw.Vibrato = vibrato;
        tw.Randomness = randomness;
        tw.FadeOut = fadeOut;
        tw.EaseValue = Ease.Linear;
        return new Tweener(tw);
    }

    /// <summary>Kills the tweens that target this transform (see <see cref="Tweens.Kill"/>).</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    private static Tweener Make(Transform t, TweenKind kind, Vector3 to, float duration) => new(Rent(t, kind, to, duration));

    private static TweenerCore Rent(Transform t, TweenKind kind, Vector3 to, float duration)
    {
        var tw = Tweens.System.RentTweener(kind, t, to, duration);
        tw.Transform = t;
        return tw;
    }
}
