/*
 * Compares the text formatters for numbers, ratios, durations and dates with tables of expected
 * strings. The cases sit on or near the points where the unit or layout changes, so a moved
 * threshold or a different rounding shows up as a changed string. The formatters are called as
 * static functions, without an engine host.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Infrastructure.Util;

public class TextFormatTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999,999 is still below a million, so it is divided by
    /// 1000 and 999.999 rounds to 1000.0K. The negative case gets no unit and prints as plain
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1.0K")]
    [InlineData(-5000L, "-5000")]
    [InlineData(1500L, "1.5K")]
    [InlineData(999_999L, "1000.0K")]
    [InlineData(2_500_000L, "2.5M")]
    [InlineData(3_000_000_000L, "3.0B")]
    [InlineData(4_000_000_000_000L, "4.0T")]
    public void Number_text_uses_latin_units(long value, string text)
    {
        Assert.Equal(text, StringUtils.GetNumberStr(value));
        Assert.Equal(text, StringUtils.GetShortNumber(value));
    }

    /// <summary>
    /// The second argument sets the decimals: 10000 gives 1.0万 with 1 and 1万 with 0. For 亿 the
    /// divisor is 100,000,000, so 123,456,789 becomes 1.2. The 万亿 case shows two decimals although
    /// 1 is passed.
    /// </summary>
    [Theory]
    [InlineData(9999L, 1, "9999")]
    [InlineData(10000L, 1, "1.0万")]
    [InlineData(10000L, 0, "1万")]
    [InlineData(25000L, 1, "2.5万")]
    [InlineData(123_456_789L, 1, "1.2亿")]
    [InlineData(2_000_000_000_000L, 1, "2.00万亿")]
    public void Chinese_number_text(long value, int wf, string text) =>
        Assert.Equal(text, StringUtils.GetShortNumberCN(value, wf));

    /// <summary>
    /// Large ratios read as a multiple, smaller ones as parts of a hundred, a thousand and so on:
    /// 0.25 x 100 = 25.0, and 0.005 x 1000 = 5.0 with the minus sign written as a word in front. On
    /// the last scale 0.00000005 x 10,000,000 = 0.5 is printed with two decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-1.5f, "负1.5倍")]
    [InlineData(2f, "2.0倍")]
    [InlineData(0.25f, "百分之25.0")]
    [InlineData(-0.005f, "负千分之5.0")]
    [InlineData(0.0005f, "万分之5.0")]
    [InlineData(0.00005f, "十万分之5.0")]
    [InlineData(0.000005f, "百万分之5.0")]
    [InlineData(0.00000005f, "千万分之0.50")]
    public void Chinese_ratio_text(float value, string text) =>
        Assert.Equal(text, StringUtils.GetShortPercentNumberCN(value));

    /// <summary>
    /// The automatic layout shows hours once there is a full one. MMSS leaves the hours out, so
    /// 3700 s, which is 1 h 1 min 40 s, prints 01:40. Other text is used as a format string over
    /// hours, minutes and seconds, and one that cannot be formatted, such as {5} or a lone brace,
    /// falls back to the HH:MM:SS form.
    /// </summary>
    [Theory]
    [InlineData(59, StringUtils.TIME_FORMAT_AUTO, "00:59")]
    [InlineData(3600, StringUtils.TIME_FORMAT_AUTO, "01:00:00")]
    [InlineData(3700, StringUtils.TIME_FORMAT_MMSS, "01:40")]
    [InlineData(3661, StringUtils.TIME_FORMAT_HHMMSS, "01:01:01")]
    [InlineData(3661, StringUtils.TIME_FORMAT_HHMM, "01:01")]
    [InlineData(3661, StringUtils.TIME_FORMAT_CN, "1时1分1秒")]
    [InlineData(3661, "{0}-{1}-{2}", "1-1-1")]
    [InlineData(3661, "{5}", "01:01:01")]
    [InlineData(3661, "{", "01:01:01")]
    public void Duration_text_by_layout(int seconds, string format, string text) =>
        Assert.Equal(text, StringUtils.GetTimeLenStr(seconds, format));

    /// <summary>
    /// Minutes do not wrap at the hour: 3725 s is 62 x 60 + 5. Fractions are cut, so 125.9 counts
    /// as 125.
    /// </summary>
    [Theory]
    [InlineData(125.9f, "02:05")]
    [InlineData(3725f, "62:05")]
    [InlineData(0f, "00:00")]
    public void Countdown_text_is_total_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, Utils.GetTimeCDStr(seconds));

    /// <summary>
    /// One second is 10,000,000 ticks. The unit is cut and not rounded: 47 hours is 1 day, 90
    /// minutes is 1 hour and 59.9 s is 59 s. The negative case is given in seconds with its sign.
    /// </summary>
    [Theory]
    [InlineData(864_000_000_000L, "1天")]
    [InlineData(47L * 36_000_000_000L, "1天")]
    [InlineData(90L * 600_000_000L, "1小时")]
    [InlineData(5L * 600_000_000L, "5分钟")]
    [InlineData(599_000_000L, "59秒")]
    [InlineData(5_000_000L, "0秒")]
    [InlineData(-30_000_000L, "-3秒")]
    public void Simple_duration_text_takes_the_largest_whole_unit(long ticks, string text) =>
        Assert.Equal(text, TimeUtils.GetTimeLenSimpleStr(ticks));

    [Fact]
    public void Date_text_of_ticks_has_no_time_zone_conversion()
    {
        var ticks = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).Ticks;
        Assert.Equal("2026-03-04 05:06:07", TimeUtils.GetTimeString(ticks, "yyyy-MM-dd HH:mm:ss"));
        // The ticks come from a UTC date, but the result has no kind, and its tick count is
        // unchanged, so no local offset has been applied.
        Assert.Equal(DateTimeKind.Unspecified, TimeUtils.GetDateTime(ticks).Kind);
        Assert.Equal(ticks, TimeUtils.GetDateTime(ticks).Ticks);
    }

    [Fact]
    public void Clear_and_no_break_fill()
    {
        Assert.Equal("a\nb", StringUtils.Clear("\r\n a\r\nb \r\n"));
        // Plain spaces become no-break spaces, which keep the words on one line; empty and null
        // text come back as empty and null.
        Assert.Equal("a\u00A0b\u00A0c", StringUtils.FillStr4Text("a b c"));
        Assert.Equal("", StringUtils.FillStr4Text(""));
        Assert.Null(StringUtils.FillStr4Text(null));
    }
}
