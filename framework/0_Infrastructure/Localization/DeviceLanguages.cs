/*
 * Turns a culture name into a DeviceLanguage by levelling its spelling, cutting the encoding
 * suffix, settling Chinese by script or region, and matching the rest by language code alone.
 * Nothing is cached, so each read of Current parses again. An unlisted code gives Unknown, which
 * LocalizationManager.SetLanguage replaces by its default language unless Unknown is among its
 * supported ones.
 */
namespace TavrixFrameworkV3;

/// <summary>Reads the device language from the operating system's culture name ("zh_CN.UTF-8", "en-US").</summary>
public static class DeviceLanguages
{
    /// <summary>The device's language, from <see cref="Utils.SystemLanguage"/>.</summary>
    public static DeviceLanguage Current => FromCulture(Utils.SystemLanguage);

    public static DeviceLanguage FromCulture(string? culture)
    {
        if (string.IsNullOrEmpty(culture)) return DeviceLanguage.Unknown;
        // One separator and one case let the tests below use plain ordinal text: "zh_CN.UTF-8"
        // becomes "zh-cn.utf-8".
        var c = culture.Replace('_', '-').ToLowerInvariant();
        // The encoding has to go before the region tests, which look at the end of the string:
        // "zh-tw.utf-8" would not end with "-tw".
        var dot = c.IndexOf('.');
        if (dot >= 0) c = c.Substring(0, dot);
        if (c.StartsWith("zh", StringComparison.Ordinal))
        {
            // Either the script or the region is enough: "zh-hant" and "zh-hk" both give
            // ChineseTraditional.
            if (c.Contains("hant") || c.EndsWith("-tw") || c.EndsWith("-hk") || c.EndsWith("-mo")) return DeviceLanguage.ChineseTraditional;
            // A bare "zh" names no variant and stays Chinese; "zh-cn" or "zh-sg" becomes
            // ChineseSimplified.
            return c.Length == 2 ? DeviceLanguage.Chinese : DeviceLanguage.ChineseSimplified;
        }
        // Region and script are dropped, so "en-us" and "en-gb" both match as "en".
        var dash = c.IndexOf('-');
        var code = dash < 0 ? c : c.Substring(0, dash);
        return code switch
        {
            "en" => DeviceLanguage.English, "ja" => DeviceLanguage.Japanese, "ko" => DeviceLanguage.Korean,
            "fr" => DeviceLanguage.French, "de" => DeviceLanguage.German, "es" => DeviceLanguage.Spanish,
            "it" => DeviceLanguage.Italian, "pt" => DeviceLanguage.Portuguese, "ru" => DeviceLanguage.Russian,
            "nl" => DeviceLanguage.Dutch, "sv" => DeviceLanguage.Swedish, "pl" => DeviceLanguage.Polish,
            "tr" => DeviceLanguage.Turkish, "th" => DeviceLanguage.Thai, "vi" => DeviceLanguage.Vietnamese,
            "ar" => DeviceLanguage.Arabic, "he" => DeviceLanguage.Hebrew, "hi" => DeviceLanguage.Hindi,
            "id" => DeviceLanguage.Indonesian, "uk" => DeviceLanguage.Ukrainian, "cs" => DeviceLanguage.Czech,
            "da" => DeviceLanguage.Danish, "fi" => DeviceLanguage.Finnish, "el" => DeviceLanguage.Greek,
            "hu" => DeviceLanguage.Hungarian, "nb" or "nn" or "no" => DeviceLanguage.Norwegian,
            "ro" => DeviceLanguage.Romanian, "bg" => DeviceLanguage.Bulgarian, "ca" => DeviceLanguage.Catalan,
            _ => DeviceLanguage.Unknown,
        };
    }

    /// <summary>Whether the language is one of the Chinese variants, which all share the font with the Chinese glyphs.</summary>
    public static bool IsChinese(DeviceLanguage l) =>
        l is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional;
}
