using Engine.Logging;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>
/// The pooled state of a running animation (a tweener or a sequence). Callers only ever hold a
/// <see cref="Tween"/> handle: <see cref="Generation"/> grows each time the state goes back to the pool, so a
/// handle kept past its tween's end no longer reaches the tween that reuses the slot.
/// </summary>
internal abstract class TweenCore
{
    internal int Generation;
    internal TweenSystem? System;
    internal SequenceCore? Parent;
    internal bool Started;
    internal bool DelayDone;
    internal float DelayElapsed;
    internal float Position;
    internal int RenderedLoop;
    internal float RenderedInLoop = -1;

    internal float DurationValue;
    internal float DelayValue;
    internal Ease EaseValue = Ease.OutQuad;
    internal int LoopsValue = 1;
    internal LoopType LoopTypeValue;
    internal bool UnscaledValue;
    internal Action? CompleteAction, UpdateAction;

    /// <summary>The object the tween animates (kill and complete find tweens by it).</summary>
    internal object? Target { get; set; }
    /// <summary>An owner or id of the caller's choice (kill and complete find tweens by it too).</summary>
    internal object? Id { get; set; }
    /// <summary>Running: not yet complete nor killed.</summary>
    internal bool IsActive { get; set; }
    /// <summary>Reached its end (all loops done, or completed by call).</summary>
    internal bool IsComplete { get; set; }
    /// <summary>Seconds of one round, without delay.</summary>
    internal float Duration => DurationValue;
    /// <summary>Time spent so far after the delay, all rounds counted.</summary>
    internal float Elapsed => Position;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and completes first.</summary>
    internal void Kill(bool complete = false)
    {
        if (!IsActive || Parent != null) return; // a nested tween lives and ends with its sequence
        if (complete) Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end, runs the completion callback and ends the tween.</summary>
    internal void Complete()
    {
        if (!IsActive || Parent != null) return;
        DelayDone = true;
        GotoPosition(LoopsValue < 0 ? DurationValue : DurationValue * LoopsValue, true);
        Finish();
    }

    /// <summary>Advances a root tween; true once it has completed.</summary>
    internal bool Advance(float dt)
    {
        if (!DelayDone)
        {
            DelayElapsed += dt;
            if (DelayElapsed < DelayValue) return false;
            dt = DelayElapsed - DelayValue;
            DelayDone = true;
        }
        Position += dt;
        if (GotoPosition(Position, false)) { Finish(); return true; }
        return false;
    }

    /// <summary>Shows the tween at <paramref name="pos"/> seconds after its delay; true when that is its end.</summary>
    internal bool GotoPosition(float pos, bool toEnd)
    {
        if (!Started) { Started = true; OnStartup(); }
        float dur = DurationValue;
        bool complete;
        int loop;
        float inLoop;
        if (dur <= 0)
        {
            complete = LoopsValue >= 0;
            loop = 0;
            inLoop = 0;
            Render(0, 0, RenderedInLoop, true);
            RenderedInLoop = 0;
            Position = 0;
            SafeInvoke(UpdateAction);
            return complete;
        }
        float end = LoopsValue < 0 ? float.PositiveInfinity : dur * LoopsValue;
        complete = pos >= end || (toEnd && LoopsValue < 0);
        if (complete && LoopsValue >= 0) { pos = end; loop = LoopsValue - 1; inLoop = dur; }
        else if (complete) { loop = RenderedLoop; inLoop = dur; }
        else { loop = (int)(pos / dur); inLoop = pos - loop * dur; }
        if (loop < RenderedLoop) { RenderedLoop = loop; RenderedInLoop = -1; }
        while (RenderedLoop < loop)
        {
            RenderLoop(RenderedLoop, dur);
            RenderedLoop++;
            RenderedInLoop = -1;
        }
        RenderLoop(loop, inLoop);
        RenderedInLoop = inLoop;
        Position = pos;
        SafeInvoke(UpdateAction);
        return complete;
    }

    /// <summary>Shows a nested tween at <paramref name="t"/> seconds of its parent's timeline after its own start.</summary>
    internal void GotoChild(float t)
    {
        if (t < DelayValue)
        {
            if (Started) GotoPosition(0, false);
            IsComplete = false;
            return;
        }
        bool done = GotoPosition(t - DelayValue, false);
        if (done && !IsComplete) { IsComplete = true; SafeInvoke(CompleteAction); }
        else if (!done) IsComplete = false;
    }

    private void RenderLoop(int loop, float inLoop)
    {
        bool back = LoopTypeValue == LoopType.Yoyo && (loop & 1) == 1;
        float dur = DurationValue;
        float from = RenderedInLoop;
        if (back) Render(dur - inLoop, loop, from < 0 ? -1 : dur - from, false);
        else Render(inLoop, loop, from, true);
    }

    private void Finish()
    {
        IsComplete = true;
        IsActive = false;
        SafeInvoke(CompleteAction);
    }

    /// <summary>True when the target is a destroyed object or component (the tween then stops quietly).</summary>
    internal bool TargetGone() => Target switch
    {
        Transform t => t.SceneObject == null || t.SceneObject.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    internal static void SafeInvoke(Action? a)
    {
        if (a == null) return;
        try { a(); }
        catch (Exception e) { LogStream.Exception(e); }
    }

    /// <summary>Captures start values, the first time the tween plays after its delay.</summary>
    internal abstract void OnStartup();

    /// <summary>Shows local time <paramref name="local"/> of one round (0..Duration); <paramref name="from"/> is the last local time shown in this round (-1: none).</summary>
    internal abstract void Render(float local, int loop, float from, bool forward);

    /// <summary>Clears everything for the pool.</summary>
    internal virtual void Clear()
    {
        System = null; Parent = null; Started = DelayDone = false; DelayElapsed = Position = 0;
        RenderedLoop = 0; RenderedInLoop = -1;
        DurationValue = DelayValue = 0; EaseValue = Ease.OutQuad; LoopsValue = 1; LoopTypeValue = LoopType.Restart;
        UnscaledValue = false; CompleteAction = UpdateAction = null;
        Target = Id = null; IsActive = IsComplete = false;
        Generation++;
    }

    /// <summary>Whole time on a sequence's timeline: delay plus all rounds (an endless loop counts once).</summary>
    internal float Span => DelayValue + DurationValue * Math.Max(1, LoopsValue);
}
