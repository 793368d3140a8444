/*
 * Animates one value of one target by capturing a start value and then writing eased steps towards
 * the end value. Kind selects which target field is used, so that field must be set before
 * OnStartup reads From through it. Render depends on that captured From and, for rotations and
 * shakes, on the angles or phases prepared with it. From and To are vectors for all kinds; Fade
 * and Float use only X. Clear drops the targets and settings so that nothing leaks into a later
 * use.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>What a <see cref="Tweener"/> animates.</summary>
internal enum TweenKind
{
    Move, LocalMove, MoveX, MoveY, LocalMoveX, LocalMoveY,
    Scale, ScaleX, ScaleY,
    Rotate, LocalRotate,
    Fade,
    AnchorPos, JumpAnchorPos,
    ShakeRotation,
    Float,
}

/// <summary>A tween of one value of one target from the value it has when it starts to an end value.</summary>
internal sealed class TweenerCore : TweenCore
{
    internal TweenKind Kind;
    internal Transform? Transform;
    internal IAlphaTarget? AlphaTarget;
    internal IAnchoredTarget? Anchored;
    internal Func<float>? Getter;
    internal Action<float>? Setter;
    /// <summary>
    /// For ShakeRotation, To is not an end value but the swing strength per axis, in degrees.
    /// </summary>
    internal Vector3 From, To;
    internal RotateMode RotateMode;
    internal float JumpPower;
    internal int Jumps;
    internal int Vibrato;
    internal float Randomness;
    internal bool FadeOut;
    private Vector3 _phase;

    internal override void OnStartup()
    {
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: case TweenKind.MoveX: case TweenKind.MoveY: From = t!.Position; break;
            case TweenKind.LocalMove: case TweenKind.LocalMoveX: case TweenKind.LocalMoveY: From = t!.LocalPosition; break;
            case TweenKind.Scale: case TweenKind.ScaleX: case TweenKind.ScaleY: From = t!.LocalScale; break;
            // FixAngles measures from From, so From has to be read first.
            case TweenKind.Rotate: From = t!.EulerAngles; FixAngles(); break;
            case TweenKind.LocalRotate: From = t!.LocalEulerAngles; FixAngles(); break;
            case TweenKind.ShakeRotation: From = t!.LocalEulerAngles; MakePhases(); break;
            case TweenKind.Fade: From = new Vector3(AlphaTarget!.Alpha, 0, 0); break;
            case TweenKind.AnchorPos: case TweenKind.JumpAnchorPos: From = new Vector3(Anchored!.AnchoredPosition, 0); break;
            case TweenKind.Float: From = new Vector3(Getter!(), 0, 0); break;
        }
    }

    internal override void Render(float local, int loop, float from, bool forward)
    {
        // A zero duration counts as finished, which avoids dividing by zero and lands on the end
        // value.
        float share = DurationValue <= 0 ? 1 : Math.Clamp(local / DurationValue, 0, 1);
        float e = Eases.Evaluate(EaseValue, share);
        // Only share is clamped, so an ease that returns more than 1 carries the value past To.
        var v = From + (To - From) * e;
        var t = Transform;
        switch (Kind)
        {
            case TweenKind.Move: t!.Position = v; break;
            case TweenKind.LocalMove: t!.LocalPosition = v; break;
            case TweenKind.Scale: t!.LocalScale = v; break;
            // One-axis tweens write only their axis, so two of them can run side by side.
            case TweenKind.MoveX: { var p = t!.Position; p.X = v.X; t.Position = p; break; }
            case TweenKind.MoveY: { var p = t!.Position; p.Y = v.Y; t.Position = p; break; }
            case TweenKind.LocalMoveX: { var p = t!.LocalPosition; p.X = v.X; t.LocalPosition = p; break; }
            case TweenKind.LocalMoveY: { var p = t!.LocalPosition; p.Y = v.Y; t.LocalPosition = p; break; }
            case TweenKind.ScaleX: { var p = t!.LocalScale; p.X = v.X; t.LocalScale = p; break; }
            case TweenKind.ScaleY: { var p = t!.LocalScale; p.Y = v.Y; t.LocalScale = p; break; }
            case TweenKind.Rotate: t!.Rotation = MathUtil.FromEulerDegrees(v); break;
            case TweenKind.LocalRotate: t!.LocalRotation = MathUtil.FromEulerDegrees(v); break;
            case TweenKind.Fade: AlphaTarget!.Alpha = v.X; break;
            case TweenKind.AnchorPos: Anchored!.AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.JumpAnchorPos:
            {
                // The fraction of e * Jumps is the position within the current hop, and 4u(1-u)
                // peaks at 1 halfway. With 2 jumps, e = 0.25 gives u = 0.5, a full JumpPower above
                // the path.
                float u = e * Jumps;
                u -= MathF.Floor(u);
                // Keeps an ease that overshoots 1 from starting another hop.
                if (e >= 1) u = 0;
                Anchored!.AnchoredPosition = new Vector2(v.X, v.Y + JumpPower * 4 * u * (1 - u));
                break;
            }
            // Uses share rather than e, so the ease does not alter the shake.
            case TweenKind.ShakeRotation: t!.LocalRotation = MathUtil.FromEulerDegrees(From + ShakeOffset(share)); break;
            case TweenKind.Float: Setter!(v.X); break;
        }
    }

    /// <summary>Angles for a share of the shake: waves of <see cref="Vibrato"/> swings, back to zero at the end.</summary>
    private Vector3 ShakeOffset(float share)
    {
        if (share >= 1) return Vector3.Zero;
        float amp = FadeOut ? 1 - share : 1;
        // One full sine wave per Vibrato over the duration, and at least one when it is zero or
        // negative.
        float w = 2 * MathF.PI * Math.Max(1, Vibrato) * share;
        var s = new Vector3(MathF.Sin(w + _phase.X), MathF.Sin(w + _phase.Y), MathF.Sin(w + _phase.Z));
        if (!FadeOut) s *= MathF.Sin(MathF.PI * share); // still ends at rest
        return To * s * amp;
    }

    private void MakePhases()
    {
        // Randomness is a phase spread in degrees; at zero the three axes swing in step.
        float r = Math.Clamp(Randomness, 0, 180) * MathUtil.Deg2Rad;
        _phase = r <= 0 ? Vector3.Zero : new Vector3(GameRandom.RangeF(-r, r), GameRandom.RangeF(-r, r), GameRandom.RangeF(-r, r));
    }

    private void FixAngles()
    {
        // Keeps To as given, so turning from 0 to 720 makes two full turns.
        if (RotateMode == RotateMode.FastBeyond360) return;
        To = new Vector3(Near(From.X, To.X), Near(From.Y, To.Y), Near(From.Z, To.Z));
    }

    private static float Near(float from, float to)
    {
        // The remainder keeps its sign, so one correction brings it within -180 to 180. From 350
        // to 10, -340 becomes 20 and the result is 370, a short turn forwards.
        float d = (to - from) % 360f;
        if (d > 180) d -= 360;
        else if (d < -180) d += 360;
        return from + d;
    }

    internal override void Clear()
    {
        base.Clear();
        // Releases the target and delegates, which a kept tween would otherwise hold in memory.
        Transform = null; AlphaTarget = null; Anchored = null; Getter = null; Setter = null;
        From = To = Vector3.Zero; RotateMode = RotateMode.Fast; JumpPower = 0; Jumps = 0; Vibrato = 0; Randomness = 0; FadeOut = false;
        _phase = Vector3.Zero;
    }
}
