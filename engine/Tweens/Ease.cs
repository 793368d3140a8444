namespace Engine.Tweens;

/// <summary>Easing curves: how a tween's share of time maps to its share of change.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,
    OutBounce,
}

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Each round starts again from the start value.</summary>
    Restart,
    /// <summary>Rounds go forward and back in turn.</summary>
    Yoyo,
}

/// <summary>How a rotation tween reads its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle takes the shorter way (at most 180 degrees).</summary>
    Fast,
    /// <summary>Angles are taken as given, so 360 is a full turn.</summary>
    FastBeyond360,
}
