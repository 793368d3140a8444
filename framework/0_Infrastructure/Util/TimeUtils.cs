using System.Globalization;
using Engine.Timing;

namespace TavrixFrameworkV3;

/// <summary>Tick counts (100 ns since 0001-01-01) to date-times and duration texts.</summary>
public static class TimeUtils
{
    /// <summary>Now in UTC ticks, read from the host's clock.</summary>
    public static long GetUTCNow() => Time.Clock.UtcTicks;

    /// <summary>The date-time of the ticks, no time-zone conversion, kind unspecified.</summary>
    public static DateTime GetDateTime(long ticks) => new(ticks, DateTimeKind.Unspecified);

    public static string GetTimeString(long ticks, string format) =>
        GetDateTime(ticks).ToString(format, CultureInfo.CurrentCulture);

    /// <summary>The duration in its largest whole unit, truncated: 1天, 1小时, 5分钟, 59秒.</summary>
    public static string GetTimeLenSimpleStr(long ticks)
    {
        var span = new TimeSpan(ticks);
        if (span.TotalDays >= 1) return string.Format(CultureInfo.InvariantCulture, "{0}天", (int)span.TotalDays);
        if (span.TotalHours >= 1) return string.Format(CultureInfo.InvariantCulture, "{0}小时", (int)span.TotalHours);
        if (span.TotalMinutes >= 1) return string.Format(CultureInfo.InvariantCulture, "{0}分钟", (int)span.TotalMinutes);
        return string.Format(CultureInfo.InvariantCulture, "{0}秒", (int)span.TotalSeconds);
    }
}
