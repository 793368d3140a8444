using System.Numerics;
using Engine.Tweens;

namespace TavrixFrameworkV3;

// The four float loops and the way out of them.
public partial class Anim_Card
{
    /// <summary>Bobs 10 units up and tilts 3 degrees, back and forth forever.</summary>
    public void IdleFloatAnimation(bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.IdleFloating;
        Kill();
        FloatY(useLocalCoordinates, 10f, 2f);
        Transform.TweenLocalRotate(new Vector3(0, 0, 3), 3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(this);
    }

    /// <summary>Drifts through five random points near its place, again and again.</summary>
    public void WindFloatAnimation(bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.WindFloating;
        Kill();
        var s = Seq();
        for (var i = 0; i < 5; i++)
        {
            var offset = new Vector3(Rand(-15f, 15f), Rand(-8f, 8f), 0);
            s.Append(MoveTo(originalPosition + offset, useLocalCoordinates, Rand(1f, 2f)).SetEase(Ease.InOutSine));
        }
        s.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Rocks like on water, with a height and tilt taken from the game time at the call.</summary>
    public void WaterFloatAnimation(bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.WaterFloating;
        Kill();
        var t = (float)Clock.Time;
        FloatY(useLocalCoordinates, 5f * MathF.Sin(t), 1.5f);
        Transform.TweenLocalRotate(new Vector3(0, 0, 2f * MathF.Sin(0.8f * t)), 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(this);
    }

    /// <summary>Circles through eight points around a spot 15 units above its place, again and again.</summary>
    public void MagicFloatAnimation(bool useLocalCoordinates)
    {
        currentAnimState = CardAnimState.MagicFloating;
        Kill();
        var s = Seq();
        for (var i = 0; i < 8; i++) s.Append(MoveTo(originalPosition + MagicPoint(i), useLocalCoordinates, 0.5f).SetEase(Ease.InOutSine));
        s.SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The offset of the i-th point of the magic float (0 to 7).</summary>
    public static Vector3 MagicPoint(int i)
    {
        var a = i * 45f * MathF.PI / 180f;
        return new Vector3(20f * MathF.Cos(a), 15f + 10f * MathF.Sin(a), 0);
    }

    /// <summary>Ends a float and snaps back to the original local pose, whatever the flag.</summary>
    public void StopFloatAnimation(bool useLocalCoordinates)
    {
        Kill();
        currentAnimState = CardAnimState.Idle;
        ResetToOriginal(true);
    }

    private void FloatY(bool useLocal, float rise, float duration)
    {
        var tw = useLocal
            ? Transform.TweenLocalMoveY(originalPosition.Y + rise, duration)
            : Transform.TweenMoveY(Transform.Position.Y + rise, duration);
        tw.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(this);
    }
}
