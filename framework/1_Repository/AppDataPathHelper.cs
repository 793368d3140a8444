using System.Text;

namespace TavrixFrameworkV3;

/// <summary>Builds file paths inside the application's read-only data folder.</summary>
public static class AppDataPathHelper
{
    public const string TAG = "AppDataPathHelper";

    private static string? _dataFolder;

    static AppDataPathHelper() => Engine.Statics.Register(Reset);

    /// <summary>The read-only data folder ("assets" beside the binary unless set).</summary>
    public static string DataFolder
    {
        get => _dataFolder ??= Path.Combine(AppContext.BaseDirectory, "assets").Replace('\\', '/');
        set => _dataFolder = value?.Replace('\\', '/').TrimEnd('/');
    }

    public static void Reset() => _dataFolder = null;

    /// <summary>
    /// The data folder + "/" + the cleaned relative path. Table entries feed this, so "." and ".."
    /// segments are dropped (with an error line): no entry may reach a file outside the data folder.
    /// </summary>
    public static string GetDataFilePath(string relativePath)
    {
        string p = ClearErrPathChar((relativePath ?? "").Trim());
        if (p.StartsWith('/')) p = p.Substring(1);
        string safe = DropClimbingSegments(p);
        if (!ReferenceEquals(safe, p))
            LogUtils.LogError(TAG, "path leaves the data folder, kept inside: " + relativePath);
        return DataFolder + "/" + safe;
    }

    /// <summary>The path without every character other than ASCII letters, digits, '_', '-', '.' and '/'.</summary>
    public static string ClearErrPathChar(string path)
    {
        var sb = new StringBuilder(path.Length);
        foreach (char ch in path)
            if (ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' or '-' or '.' or '/')
                sb.Append(ch);
        return sb.ToString();
    }

    // Returns the same instance when nothing had to be dropped.
    private static string DropClimbingSegments(string p)
    {
        var parts = p.Split('/');
        bool climbs = false;
        foreach (var s in parts) if (s == "." || s == "..") { climbs = true; break; }
        if (!climbs) return p;
        var kept = new List<string>(parts.Length);
        foreach (var s in parts) if (s != "." && s != "..") kept.Add(s);
        return string.Join('/', kept);
    }
}
