using System.Numerics;
using Engine.Tweens;

namespace Game;

public partial class CBlock2
{
    private float _pulseTime;
    private Action? _pulseBack;

    /// <summary>Puts the block at <paramref name="from"/> and moves it to <paramref name="targetPos"/> (local) in <paramref name="t"/> seconds.</summary>
    public Tween Anim2Pos(Vector3 from, Vector3 targetPos, Action? OnAnimFinish, float t)
    {
        Transform.LocalPosition = from;
        var tw = Transform.TweenLocalMove(targetPos, t).SetEase(Ease.InOutQuad);
        if (OnAnimFinish != null) tw.OnComplete(OnAnimFinish);
        return tw;
    }

    /// <summary>One full turn about the x axis in <paramref name="t"/> seconds.</summary>
    public Tween Anim4Merge(float t) =>
        Transform.TweenLocalRotate(new Vector3(360, 0, 0), t, RotateMode.FastBeyond360);

    /// <summary>A pulse: scales to <paramref name="scale"/> in <paramref name="t"/> seconds, then back to 1 in as long.</summary>
    public Tween Anim4MergeMain(float scale, float t)
    {
        _pulseTime = t;
        _pulseBack ??= () => Transform.TweenScale(1f, _pulseTime).SetEase(Ease.InOutQuad);
        return Transform.TweenScale(scale, t).SetEase(Ease.InOutQuad).OnComplete(_pulseBack);
    }
}
