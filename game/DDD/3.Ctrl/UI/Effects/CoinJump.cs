/*
 * Plays one hop per enable: up by jumpHeight, back down, with an optional spin. Awake records the
 * start position, Jump builds the sequence from it, and Kill drops the running sequence on disable
 * or before a new hop.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tweens;

namespace Game;

/// <summary>A coin that hops up and falls back, spinning, each time it is enabled.</summary>
public class CoinJump : Component
{
    public float jumpHeight = 1.5f;
    public float jumpDuration = 0.5f;
    public float fallDuration = 0.3f;
    public Ease jumpEase = Ease.OutQuad;
    public Ease fallEase = Ease.InQuad;
    public bool rotateWhileJumping = true;
    public float rotationSpeed = 360;
    public Vector3 _startLocalPosition;
    public Sequence? _jumpSequence;

    protected override void Awake() => _startLocalPosition = Transform.LocalPosition;

    protected override void OnEnable() => Jump();

    protected override void OnDisable() => Kill();

    public void Jump()
    {
        // The old sequence must stop before the reset below, or it would go on writing the
        // position.
        Kill();
        Transform.LocalPosition = _startLocalPosition;
        var total = jumpDuration + fallDuration;
        var seq = Tweens.Sequence()
            .Append(Transform.TweenLocalMoveY(_startLocalPosition.Y + jumpHeight, jumpDuration).SetEase(jumpEase))
            .Append(Transform.TweenLocalMoveY(_startLocalPosition.Y, fallDuration).SetEase(fallEase));
        // rotationSpeed is in degrees per second: the default 0.8 s in total gives a turn of 288
        // degrees.
        if (rotateWhileJumping)
            seq.Join(Transform.TweenLocalRotate(Transform.LocalEulerAngles + new Vector3(0, rotationSpeed * total, 0), total, RotateMode.FastBeyond360));
        _jumpSequence = seq.SetTarget(this);
    }

    /// <summary>
    /// Jump reads the start position only while building its sequence, so a new place shapes the
    /// next hop.
    /// </summary>
    public void SetStartPosition(Vector3 localPosition)
    {
        _startLocalPosition = localPosition;
        Transform.LocalPosition = localPosition;
    }

    private void Kill()
    {
        _jumpSequence?.Kill();
        _jumpSequence = null;
    }
}
