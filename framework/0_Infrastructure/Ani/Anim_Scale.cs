/*
 * Plays a sequence that grows the object and shrinks it back, each for half of duration. Start
 * records the resting scale that both tweens and StopScaleAnimation use, and _playing tells
 * whether there is a pulse to stop.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace TavrixFrameworkV3;

/// <summary>Pulses to <see cref="scaleMultiplier"/> times its size and back, once or forever.</summary>
public class Anim_Scale : Component
{
    public float scaleMultiplier = 1.2f;
    public float duration = 0.5f;
    public Ease easeType = Ease.OutBounce;
    public bool playOnStart = true;
    public bool loop = true;
    public Vector3 originalScale = Vector3.One;
    private bool _playing;
    private Action? _ended;

    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        if (playOnStart) PlayScaleAnimation();
    }

    public void PlayScaleAnimation()
    {
        Tweens.Kill(this);
        var half = duration * 0.5f;
        var s = Tweens.Sequence().SetId(this).SetTarget(Transform);
        s.Append(Transform.TweenScale(originalScale * scaleMultiplier, half).SetEase(easeType));
        s.Append(Transform.TweenScale(originalScale, half).SetEase(easeType));
        if (loop) s.SetLoops(-1, LoopType.Restart);
        // The delegate is kept for replays. An endless loop does not complete, so _playing then
        // stays true until StopScaleAnimation.
        s.OnComplete(_ended ??= () => _playing = false);
        _playing = true;
    }

    public void StopScaleAnimation()
    {
        // Without a running pulse the scale is left alone, so a size set elsewhere survives.
        if (!_playing) return;
        Tweens.Kill(this);
        _playing = false;
        Transform.LocalScale = originalScale;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
