using Engine.Timing;

namespace Game;

/// <summary>The efficiency buff for the activity screen; times in Unix seconds.</summary>
public class XiaoLvTO
{
    public long startTimeUTC;
    /// <summary>How long the buff lasts, in seconds.</summary>
    public long TimeLength;

    /// <summary>Seconds left, never below 0.</summary>
    public float GetTimeLeft() => Math.Max(0, TimeLength + startTimeUTC - Time.Clock.UnixSeconds);

    public bool IsTiemOut() => TimeLength < Time.Clock.UnixSeconds - startTimeUTC;
}
