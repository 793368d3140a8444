using System.Numerics;

namespace Engine.Tweens;

/// <summary>Tweens of interface targets: opacity and anchored position. The target object is the tween's target.</summary>
public static class UiTweens
{
    /// <summary>Fades the opacity to <paramref name="to"/>.</summary>
    public static Tweener TweenFade(this IAlphaTarget target, float to, float duration)
    {
        var tw = Tweens.System.RentTweener(TweenKind.Fade, target, new Vector3(to, 0, 0), duration);
        tw.AlphaTarget = target;
        return new Tweener(tw);
    }

    /// <summary>Moves the anchored position to <paramref name="to"/>.</summary>
    public static Tweener TweenAnchorPos(this IAnchoredTarget target, Vector2 to, float duration)
    {
        var tw = Tweens.System.RentTweener(TweenKind.AnchorPos, target, new Vector3(to, 0), duration);
        tw.Anchored = target;
        return new Tweener(tw);
    }

    /// <summary>
    /// Moves the anchored position to <paramref name="to"/> in <paramref name="jumps"/> hops of
    /// <paramref name="jumpPower"/> reference pixels above the straight path.
    /// </summary>
    public static Tweener TweenJumpAnchorPos(this IAnchoredTarget target, Vector2 to, float jumpPower, int jumps, float duration)
    {
        var tw = Tweens.System.RentTweener(TweenKind.JumpAnchorPos, target, new Vector3(to, 0), duration);
        tw.Anchored = target;
        tw.JumpPower = jumpPower;
        tw.Jumps = Math.Max(1, jumps);
        return new Tweener(tw);
    }
}
