/*
 * Enabling starts an endless jump tween on the object's own RectTransform, tagged with this
 * component; disabling completes the tweens under that tag and then writes initPos back.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>Hops on the spot forever while enabled; back at its place when disabled.</summary>
public class Ainm_Jump : Component
{
    public const string TAG = "Ainm_Jump";

    public Vector2 initPos;
    public RectTransform? rectTransform;

    protected override void OnEnable()
    {
        rectTransform = Transform as RectTransform;
        if (rectTransform == null)
        {
            LogUtils.LogError(TAG, "RectTransform组件未找到！");
            return;
        }
        // An initPos shorter than 0.00001 counts as unset and takes the present anchored position;
        // any other value wins and moves the element there.
        if (initPos.LengthSquared() < 1e-10f) initPos = rectTransform.AnchoredPosition;
        else rectTransform.AnchoredPosition = initPos;
        rectTransform.TweenJumpAnchorPos(rectTransform.AnchoredPosition, 5f, 1, 0.5f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad).SetId(this);
    }

    protected override void OnDisable()
    {
        Tweens.Complete(this);
        if (rectTransform != null) rectTransform.AnchoredPosition = initPos;
    }
}
