using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>
/// Animates a card or icon: flip, deal, fly, hover, shuffle, appear, disappear, wiggle, bounce, four float loops
/// and the way back to its original pose. Every animation sets its state first; those that end set
/// <see cref="CardAnimState.Idle"/> and then run their callback. Disabling snaps the card back.
/// </summary>
public partial class Anim_Card : Component
{
    public float flipDuration = 0.5f;
    public float dealDuration = 0.3f;
    public float hoverScale = 1.1f;
    public float hoverDuration = 0.2f;
    public int shuffleCount = 5;
    public float shuffleDuration = 1f;
    public float flyDuration = 0.8f;
    public Ease flyEase = Ease.OutQuart;
    public CardAnimState currentAnimState;
    public Vector3 originalScale = Vector3.One;
    public Vector3 originalPosition;
    public Quaternion originalRotation = Quaternion.Identity;
    public CanvasGroup? canvasGroup;
    public bool initialized;

    public CardAnimState CurrentAnimState => currentAnimState;

    protected override void OnEnable() => init();

    protected override void OnDisable() => ResetToOriginal(true);

    protected override void OnDestroy() => Kill();

    /// <summary>Once: the present local pose becomes the original, a canvas group is made sure of, state idle.</summary>
    public void init()
    {
        if (initialized) return;
        initialized = true;
        SaveCurrentAsOriginal();
        canvasGroup = TryGetCanvasGroup();
        currentAnimState = CardAnimState.Idle;
    }

    public void SaveCurrentAsOriginal()
    {
        originalScale = Transform.LocalScale;
        originalPosition = Transform.LocalPosition;
        originalRotation = Transform.LocalRotation;
    }

    public void SetAnimState(CardAnimState state) => currentAnimState = state;

    /// <summary>Sets the state only; the callback is not run.</summary>
    public void SetAnimState(CardAnimState state, Action? callback) => currentAnimState = state;

    public CanvasGroup TryGetCanvasGroup() =>
        canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    /// <summary>Kills every running animation of the card where it is; state idle.</summary>
    public void StopAllAnimations()
    {
        Kill();
        currentAnimState = CardAnimState.Idle;
    }

    /// <summary>Snaps to the original pose (in world space: the parent's placing of it) with full alpha; state idle.</summary>
    public void ResetToOriginal(bool useLocalCoordinates)
    {
        Kill();
        Transform.LocalScale = originalScale;
        TryGetCanvasGroup().Alpha = 1f;
        if (useLocalCoordinates)
        {
            Transform.LocalPosition = originalPosition;
            Transform.LocalRotation = originalRotation;
        }
        else
        {
            Transform.Position = OriginalWorldPosition();
            Transform.Rotation = originalRotation;
        }
        currentAnimState = CardAnimState.Idle;
    }

    /// <summary>Scales, fades, moves and turns back to the original pose together over <paramref name="duration"/>.</summary>
    public void AnimateToOriginal(float duration, bool useLocalCoordinates, Action? callback)
    {
        currentAnimState = CardAnimState.Resetting;
        Kill();
        var s = Seq();
        s.Append(Transform.TweenScale(originalScale, duration).SetEase(Ease.OutBack));
        s.Join(TryGetCanvasGroup().TweenFade(1f, duration));
        s.Join(MoveTo(originalPosition, useLocalCoordinates, duration).SetEase(Ease.OutBack));
        s.Join(RotateTo(EulerOf(originalRotation), useLocalCoordinates, duration).SetEase(Ease.OutBack));
        s.OnComplete(() => Finish(callback));
    }

    private Vector3 OriginalWorldPosition() =>
        Transform.Parent != null ? Transform.Parent.TransformPoint(originalPosition) : originalPosition;

    // A move to a point given in the parent's space: directly in local space, through the parent in world space.
    private Tweener MoveTo(Vector3 local, bool useLocal, float duration) =>
        useLocal ? Transform.TweenLocalMove(local, duration)
            : Transform.TweenMove(Transform.Parent != null ? Transform.Parent.TransformPoint(local) : local, duration);

    private Tweener RotateTo(Vector3 euler, bool useLocal, float duration) =>
        useLocal ? Transform.TweenLocalRotate(euler, duration) : Transform.TweenRotate(euler, duration);

    private Sequence Seq() => (Sequence)Tweens.Sequence().SetId(this).SetTarget(Transform);

    private void Kill()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        if (canvasGroup != null) Tweens.Kill(canvasGroup);
    }

    private void Finish(Action? callback)
    {
        currentAnimState = CardAnimState.Idle;
        callback?.Invoke();
    }

    internal static Vector3 EulerOf(Quaternion q) => Engine.MathUtil.ToEulerDegrees(q);
}
