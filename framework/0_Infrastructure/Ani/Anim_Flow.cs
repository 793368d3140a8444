/*
 * Keeps one endless yoyo tween on the Y axis, tagged with this component so that StopFloating can
 * kill it. OnEnable must record startPosition before StartFloating uses it, and disabling returns
 * the object there.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace TavrixFrameworkV3;

/// <summary>Floats up and down by <see cref="floatDistance"/> forever while enabled.</summary>
public class Anim_Flow : Component
{
    public float floatDistance = 1f;
    public float floatDuration = 2f;
    public Ease floatEase = Ease.InOutSine;
    public bool autoStart = true;
    /// <summary>
    /// Change this only while disabled, because startPosition is stored in the space chosen at
    /// enabling.
    /// </summary>
    public bool useLocalPosition = true;
    public Vector3 startPosition;

    protected override void OnEnable()
    {
        startPosition = useLocalPosition ? Transform.LocalPosition : Transform.Position;
        PutBack();
        if (autoStart) StartFloating();
    }

    protected override void OnDisable() => ResetPosition();

    public void StartFloating()
    {
        // Prevents a second call from stacking two tweens on the same axis.
        StopFloating();
        var tw = useLocalPosition
            ? Transform.TweenLocalMoveY(startPosition.Y + floatDistance, floatDuration)
            : Transform.TweenMoveY(startPosition.Y + floatDistance, floatDuration);
        tw.SetEase(floatEase).SetLoops(-1, LoopType.Yoyo).SetId(this);
    }

    /// <summary>
    /// Leaves the object at its present height; ResetPosition also puts it back.
    /// </summary>
    public void StopFloating() => Tweens.Kill(this);

    public void ResetPosition()
    {
        StopFloating();
        PutBack();
    }

    private void PutBack()
    {
        if (useLocalPosition) Transform.LocalPosition = startPosition;
        else Transform.Position = startPosition;
    }
}
