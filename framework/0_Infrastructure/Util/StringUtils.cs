using System.Globalization;

namespace TavrixFrameworkV3;

/// <summary>Short number, ratio and duration texts shown on panels. Invariant culture throughout.</summary>
public static class StringUtils
{
    public const string TIME_FORMAT_HHMMSS = "hh:mm:ss";
    public const string TIME_FORMAT_MMSS = "mm:ss";
    public const string TIME_FORMAT_HHMM = "hh:mm";
    public const string TIME_FORMAT_CN = "h时m分s秒";
    public const string TIME_FORMAT_AUTO = "auto";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>999, 1.5K, 2.0M, 3.1B, 4.0T; quotients in single precision.</summary>
    public static string GetNumberStr(long p)
    {
        if (p < 1000) return p.ToString(Inv);
        if (p < 1_000_000) return ((float)p / 1000f).ToString("F1", Inv) + "K";
        if (p < 1_000_000_000) return ((float)p / 1_000_000f).ToString("F1", Inv) + "M";
        if (p < 1_000_000_000_000) return ((float)p / 1_000_000_000f).ToString("F1", Inv) + "B";
        return ((float)p / 1_000_000_000_000f).ToString("F1", Inv) + "T";
    }

    public static string GetShortNumber(long count) => GetNumberStr(count);

    /// <summary>9999, 2.5万, 1.2亿, 1.00万亿; <paramref name="wf"/> is the decimals of the 万 form.</summary>
    public static string GetShortNumberCN(long count, int wf)
    {
        if (count < 10_000) return count.ToString(Inv);
        if (count < 100_000_000) return ((float)count / 10_000f).ToString("F" + wf, Inv) + "万";
        if (count < 1_000_000_000_000) return ((float)count / 100_000_000f).ToString("F1", Inv) + "亿";
        return ((float)count / 1_000_000_000_000f).ToString("F2", Inv) + "万亿";
    }

    /// <summary>A ratio in Chinese words: 2.0倍, 百分之25.0, 负千分之5.0.</summary>
    public static string GetShortPercentNumberCN(float v)
    {
        var a = Math.Abs(v);
        string text;
        if (a >= 1f) text = a.ToString("F1", Inv) + "倍";
        else if (a >= 0.01f) text = "百分之" + (a * 100f).ToString("F1", Inv);
        else if (a >= 0.001f) text = "千分之" + (a * 1000f).ToString("F1", Inv);
        else if (a >= 0.0001f) text = "万分之" + (a * 10_000f).ToString("F1", Inv);
        else if (a >= 0.00001f) text = "十万分之" + (a * 100_000f).ToString("F1", Inv);
        else if (a >= 0.000001f) text = "百万分之" + (a * 1_000_000f).ToString("F1", Inv);
        else if (v == 0f) return "0";
        else text = "千万分之" + (a * 10_000_000f).ToString("F2", Inv);
        return v < 0f ? "负" + text : text;
    }

    /// <summary>A clock-style duration in one of the TIME_FORMAT layouts, or a composite pattern of h, m, s.</summary>
    public static string GetTimeLenStr(int totalSeconds, string format)
    {
        var h = totalSeconds / 3600;
        var m = totalSeconds % 3600 / 60;
        var s = totalSeconds % 60;
        switch (format)
        {
            case TIME_FORMAT_HHMMSS: return HhMmSs(h, m, s);
            case TIME_FORMAT_MMSS: return Two(m) + ":" + Two(s);
            case TIME_FORMAT_HHMM: return Two(h) + ":" + Two(m);
            case TIME_FORMAT_CN: return string.Format(Inv, "{0}时{1}分{2}秒", h, m, s);
            case TIME_FORMAT_AUTO: return totalSeconds >= 3600 ? HhMmSs(h, m, s) : Two(m) + ":" + Two(s);
        }
        try
        {
            return string.Format(Inv, format, h, m, s);
        }
        catch (FormatException)
        {
            return HhMmSs(h, m, s);
        }
    }

    /// <summary>Carriage returns removed, then trimmed.</summary>
    public static string Clear(string text) => text.Replace("\r", "").Trim();

    /// <summary>Spaces become no-break spaces so rich-text labels do not wrap there.</summary>
    public static string? FillStr4Text(string? text) =>
        string.IsNullOrEmpty(text) ? text : text.Replace(' ', '\u00A0');

    private static string Two(int n) => n.ToString("00", Inv);

    private static string HhMmSs(int h, int m, int s) => Two(h) + ":" + Two(m) + ":" + Two(s);
}
