using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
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
    public Canvas? canvasFX;

    protected override void OnEnable()
    {
        base.OnEnable();
        var world = SceneObject.World;
        var canvas = world.FindWithTag(CanvasTag)?.GetComponentInParent<Canvas>();
        if (canvas != null) canvasFX = canvas;
        if (canvasFX != null)
        {
            Transform.SetParent(canvasFX.Transform, true);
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
            .Join(t.TweenMove(TargetPosition(targetTransform), flyDuration).SetEase(flyEase))
            .AppendCallback(() => LogStream.Info("金币到达目标位置"))
            .Append(t.TweenScale(0f, scaleDownDuration).SetEase(Ease.InBack))
            .AppendCallback(Dead)
            .SetTarget(this);
    }

    // A counter on another canvas is reached where the player sees it: its screen point, turned into a point of
    // the effects canvas. Screen-space canvases are laid out in screen pixels; only a world-space one needs its camera.
    private Vector3 TargetPosition(Transform target)
    {
        var targetCanvas = target.SceneObject.GetComponentInParent<Canvas>();
        if (canvasFX == null || targetCanvas == null) return target.Position;
        var screen = RectTransformUtility.WorldToScreenPoint(CameraOf(targetCanvas), target.Position);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasFX.RectTransform, screen, CameraOf(canvasFX), out var local);
        return canvasFX.Transform.TransformPoint(new Vector3(local, 0));
    }

    private static Engine.Rendering.Camera? CameraOf(Canvas c) =>
        c.RenderMode == RenderMode.WorldSpace ? c.WorldCamera ?? Engine.Rendering.Camera.Main : null;
}
