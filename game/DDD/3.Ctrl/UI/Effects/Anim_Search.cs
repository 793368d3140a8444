/*
 * Moves the magnifier round its resting place for a number of loops, then calls back and hides the
 * object. Awake records the resting position, AnimPlay builds one sequence on the magnifier's
 * rect, and Finished runs on its completion. The rect is also the key by which a replay, StopAnim
 * and OnDestroy kill the tweens.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game;

/// <summary>The magnifier that circles over a chest while it is searched; loops a given number of times (1..10).</summary>
public class Anim_Search : Component
{
    public Image? magnifyingGlass;
    public float animDuration = 1.5f;
    public float moveRadius = 20;
    public int loopCount = 2;
    public Vector2 originalPosition;
    public RectTransform? magnifyingRect;
    private Action? _onFinish;

    protected override void Awake()
    {
        magnifyingGlass ??= GetComponent<Image>();
        magnifyingRect = magnifyingGlass?.RectTransform;
        if (magnifyingRect != null) originalPosition = magnifyingRect.AnchoredPosition;
    }

    /// <summary>Searches <paramref name="times"/> loops (kept within 1..10), then runs <paramref name="onFinish"/> and stops.</summary>
    public void AnimPlay(int times, Action? onFinish)
    {
        loopCount = Math.Clamp(times, 1, 10);
        SceneObject.SetActive(true);
        if (magnifyingGlass == null || magnifyingRect == null)
        {
            LogStream.Warning("放大镜Image组件未找到！");
            // Without an image there is nothing to animate, but the callback still runs at once so
            // that the caller can go on.
            onFinish?.Invoke();
            return;
        }
        var rt = magnifyingRect;
        // Old tweens go first, or two sequences would pull at the same rect.
        Tweens.Kill(rt);
        rt.AnchoredPosition = originalPosition;
        _onFinish = onFinish;
        // Each loop visits top, right, bottom and left, a quarter of animDuration apiece. By
        // default that is 2 loops of 1.5 s plus 0.3 s for the way back, 3.3 s in all.
        var q = animDuration * 0.25f;
        var seq = Tweens.Sequence();
        for (var i = 0; i < loopCount; i++)
        {
            seq.Append(rt.TweenAnchorPos(originalPosition + new Vector2(0, moveRadius), q).SetEase(Ease.InOutSine));
            seq.Append(rt.TweenAnchorPos(originalPosition + new Vector2(moveRadius, 0), q).SetEase(Ease.InOutSine));
            seq.Append(rt.TweenAnchorPos(originalPosition + new Vector2(0, -moveRadius), q).SetEase(Ease.InOutSine));
            seq.Append(rt.TweenAnchorPos(originalPosition + new Vector2(-moveRadius, 0), q).SetEase(Ease.InOutSine));
        }
        seq.Append(rt.TweenAnchorPos(originalPosition, animDuration * 0.2f));
        seq.SetTarget(rt).OnComplete(Finished);
    }

    private void Finished()
    {
        if (magnifyingRect != null) magnifyingRect.AnchoredPosition = originalPosition;
        // The field is emptied before the call, so the callback cannot run twice. StopAnim comes
        // last, which means the object is hidden only after the callback returns.
        var act = _onFinish;
        _onFinish = null;
        act?.Invoke();
        StopAnim();
    }

    public void StopAnim()
    {
        if (magnifyingRect != null)
        {
            Tweens.Kill(magnifyingRect);
            magnifyingRect.AnchoredPosition = originalPosition;
        }
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (magnifyingRect != null) Tweens.Kill(magnifyingRect);
    }
}
