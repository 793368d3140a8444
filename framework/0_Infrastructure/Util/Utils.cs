using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Settings;

namespace TavrixFrameworkV3;

/// <summary>Small stateless helpers: platform tests, identifiers, digests, text cleaning.</summary>
public static partial class Utils
{
    /// <summary>
    /// The development-mode switch: the "DevelopmentMode" setting ("--dev"), false by default. Never derived
    /// from the operating system.
    /// </summary>
    public static bool DevelopmentMode
    {
        get => EngineSettings.Current.DevelopmentMode;
        set => EngineSettings.Current.DevelopmentMode = value;
    }

    /// <summary>Whether developer-only logging and cheats are on.</summary>
    public static bool isEditor() => DevelopmentMode;

    /// <summary>The system language as a culture name (such as "zh-CN"); read from the environment by default.</summary>
    public static string SystemLanguage { get; set; } = DefaultLanguage();

    static Utils() => Engine.Statics.Register(ResetStatics);

    private static void ResetStatics()
    {
        SystemLanguage = DefaultLanguage();
        ClipboardWriter = null;
    }

    private static string DefaultLanguage()
    {
        var lang = Environment.GetEnvironmentVariable("LANG");
        return string.IsNullOrEmpty(lang) ? "" : lang;
    }

    // The desktop build is the PC player; phone builds do not exist.
    public static bool IsAndroidPhone() => false;
    public static bool IsiPhone() => false;
    public static bool IsPhone() => IsAndroidPhone() || IsiPhone();
    public static bool isPhone() => IsPhone();
    public static bool IsPC() => true;
    public static bool IsApple() => OperatingSystem.IsMacOS();

    public static bool IsCN() => SystemLanguage.StartsWith("zh", StringComparison.OrdinalIgnoreCase);

    public static bool isInTimeLen(long start, long end, long time) => start <= time && time <= end;

    /// <summary>MD5 of the UTF-8 bytes, each byte in lower-case hex without a leading zero (16 to 32 characters).</summary>
    public static string ToMD5(string text) => DigestText(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Each byte in lower-case hex without a leading zero: the digest form saves were always checked with.</summary>
    internal static string DigestText(ReadOnlySpan<byte> digest)
    {
        var sb = new StringBuilder(32);
        foreach (var b in digest) sb.Append(b.ToString("x", CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>The first two MD5 bytes of the UTF-8 text as a little-endian signed 16-bit number.</summary>
    public static int StringToIntHash(string text)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(text));
        return (short)(digest[0] | (digest[1] << 8));
    }

    /// <summary>Trims, then drops every control character except the line feed.</summary>
    public static string? ClearStr(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var t = text.Trim();
        var sb = new StringBuilder(t.Length);
        foreach (var c in t)
            if (c == '\n' || !char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>A new random id: 32 lower-case hex digits, no hyphens.</summary>
    public static string GetUUID() => Guid.NewGuid().ToString("N");

    public static bool IsEmpty<T>(T[]? array) => array == null || array.Length == 0;

    public static bool IsArrayAllNull(string?[]? texts)
    {
        if (texts == null || texts.Length == 0) return true;
        foreach (var t in texts)
            if (!string.IsNullOrEmpty(t)) return false;
        return true;
    }

    /// <summary>Total minutes and seconds, "00:00"; the minutes are not capped at 59.</summary>
    public static string GetTimeCDStr(float secondsLeft)
    {
        var n = (int)secondsLeft;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}",
            (n / 60).ToString("00", CultureInfo.InvariantCulture), (n % 60).ToString("00", CultureInfo.InvariantCulture));
    }
}
