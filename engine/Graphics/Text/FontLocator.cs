using System.Diagnostics;
using Engine.Logging;

namespace Engine.Graphics.Text;

/// <summary>
/// Finds a font file that can show Chinese: the configured path first, then a few well-known locations, then
/// what fontconfig offers for Chinese (asking it starts a child process, so it comes last). A candidate counts
/// only when its face really has the glyphs of <see cref="ProbeText"/> (fontconfig happily answers with a
/// Latin font when no CJK font is installed).
/// </summary>
public static class FontLocator
{
    /// <summary>Characters a usable face must have.</summary>
    public const string ProbeText = "捕鱼远航";

    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "C:/Windows/Fonts/msyh.ttc",
        "/System/Library/Fonts/PingFang.ttc",
    };

    /// <summary>The first usable face, or null (then text falls back to the built-in Latin font).</summary>
    public static TrueTypeFont? Find(string? configuredPath = null)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath) && !File.Exists(configuredPath))
            LogStream.Warning($"The font path setting names \"{configuredPath}\", which does not exist; looking for a system font with Chinese glyphs instead.");
        foreach (var path in Candidates(configuredPath))
        {
            var face = TryLoad(path);
            if (face == null && path == configuredPath && File.Exists(path))
                LogStream.Warning($"The font \"{path}\" set in the font path setting has no Chinese glyphs; looking for a system font instead.");
            if (face != null)
            {
                LogStream.Info($"Font: {path}");
                return face;
            }
        }
        LogStream.Warning("No font with Chinese glyphs found; install fonts-wqy-microhei or set the font path.");
        return null;
    }

    /// <summary>A face of <paramref name="path"/> that covers the probe text, or null.</summary>
    public static TrueTypeFont? TryLoad(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            int faces = TrueTypeFont.FaceCount(bytes);
            for (int i = 0; i < faces; i++)
            {
                var face = TrueTypeFont.Load(bytes, i);
                if (Covers(face, ProbeText)) return face;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            LogStream.Warning($"Font '{path}' unusable: {e.Message}");
        }
        return null;
    }

    public static bool Covers(TrueTypeFont face, string text)
    {
        foreach (var rune in text.EnumerateRunes()) if (!face.HasGlyph(rune.Value)) return false;
        return true;
    }

    private static IEnumerable<string> Candidates(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured)) yield return configured;
        foreach (var p in KnownPaths) yield return p;
        foreach (var pattern in new[] { "sans:lang=zh-cn", ":lang=zh" })
        {
            var hit = FcMatch(pattern);
            if (hit != null) yield return hit;
        }
    }

    private static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(5000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // fontconfig not installed
        }
    }
}
