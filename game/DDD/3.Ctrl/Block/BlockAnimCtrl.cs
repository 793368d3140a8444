/*
 * Floats one block up and back down with a two-step tween sequence. Play starts it, and it ends by
 * its own completion or by Stop, ResetPos, disabling or destruction, each of which clears the flag
 * and the sequence reference.
 */
using Engine.Scene;
using Engine.Tweens;

namespace Game;

/// <summary>The block's float: one rise and fall of its target per <see cref="Play"/>, on real time.</summary>
public sealed class BlockAnimCtrl : Component
{
    public SceneObject? target;
    public Sequence? floatingSequence;
    public bool isPlaying;
    public float floatYAmount = 0.3f;
    public float floatDuration = 1.5f;
    public Ease floatEase = Ease.InOutSine;

    private Action? _onDone;

    public bool IsPlaying => isPlaying;

    protected override void Awake() => target ??= SceneObject;

    public void Play()
    {
        // A further call during a float does nothing, so baseY is not read from a block in
        // mid-rise.
        if (isPlaying) return;
        Kill();
        var t = (target ??= SceneObject).Transform;
        // With the default fields, a target at height 2 rises to 2.3 in 1.5 seconds and is back at
        // 2 after 3.
        var baseY = t.LocalPosition.Y;
        isPlaying = true;
        // Built once and kept, so repeated floats reuse one delegate.
        _onDone ??= () => { isPlaying = false; floatingSequence = null; };
        floatingSequence = Tweens.Sequence().SetUpdate(true).SetTarget(this)
            .Append(t.TweenLocalMoveY(baseY + floatYAmount, floatDuration).SetEase(floatEase))
            .Append(t.TweenLocalMoveY(baseY, floatDuration).SetEase(floatEase))
            .OnComplete(_onDone);
    }

    public void Stop()
    {
        Kill();
        isPlaying = false;
    }

    public void ResetPos()
    {
        if (target != null) target.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        isPlaying = false;
        Kill();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Kill()
    {
        if (floatingSequence == null) return;
        // Finds the sequence by the owner given to SetTarget, not by the moved transform.
        Tweens.Kill(this);
        floatingSequence = null;
    }
}
