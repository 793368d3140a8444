/*
 * Enabling builds one looping sequence of four scale tweens and a pause, and disabling kills it by
 * both tags. With the defaults a round lasts 4 × 0.2 + 0.5 = 1.3 seconds.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace TavrixFrameworkV3;

/// <summary>Beats twice, rests, and beats again, forever while enabled.</summary>
public class Anim_Heart : Component
{
    public Vector3 maxScale = new(2, 2, 2);
    public Vector3 minScale = new(1, 1, 1);
    public float animationDuration = 0.2f;
    public float intervalDuration = 0.5f;

    protected override void OnEnable()
    {
        var s = Tweens.Sequence().SetId(this).SetTarget(Transform);
        s.Append(Transform.TweenScale(maxScale, animationDuration));
        s.Append(Transform.TweenScale(minScale, animationDuration));
        s.Append(Transform.TweenScale(maxScale, animationDuration));
        s.Append(Transform.TweenScale(minScale, animationDuration));
        s.AppendInterval(intervalDuration);
        s.SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDisable()
    {
        // Nothing restores the scale here, so it stays where the beat was cut off.
        Tweens.Kill(this);
        Tweens.Kill(Transform);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
