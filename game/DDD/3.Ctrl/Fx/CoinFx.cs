using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.Tweens;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A coin that flies from where it appears to the gold counter of the interface and vanishes there.</summary>
public class CoinFx : Fx
{
    public string CanvasTag = "CanvasFX";
    public string targetTag = "ResG";
    public float flyDuration = 1f;
    public float scaleDownDuration = 0.2f;
    public Ease flyEase = Ease.OutQuad;
    public Transform? targetTransform;
    public Transform? canvasFX;

    protected override void OnEnable()
    {
        base.OnEnable();
        var world = SceneObject.World;
        var canvas = world.FindWithTag(CanvasTag);
        if (canvas != null) canvasFX = canvas.Transform;
        if (canvasFX != null)
        {
            Transform.SetParent(canvasFX, true);
            Transform.LocalScale = Vector3.One;
        }
        var target = world.FindWithTag(targetTag);
        if (target != null) targetTransform = target.Transform;
        Fly();
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(this);
        base.OnDisable();
    }

    public void FlyToTarget(string tag)
    {
        if (!string.IsNullOrEmpty(tag))
        {
            targetTag = tag;
            var target = SceneObject.World.FindWithTag(targetTag);
            if (target != null) targetTransform = target.Transform;
        }
        Fly();
    }

    private void Fly()
    {
        if (targetTransform == null) return;
        var t = Transform;
        Tweens.Sequence()
            .Append(t.TweenScale(1.2f, 0.1f))
            .Join(t.TweenMove(targetTransform.Position, flyDuration).SetEase(flyEase))
            .AppendCallback(() => LogStream.Info("金币到达目标位置"))
            .Append(t.TweenScale(0f, scaleDownDuration).SetEase(Ease.InBack))
            .AppendCallback(Dead)
            .SetTarget(this);
    }
}
