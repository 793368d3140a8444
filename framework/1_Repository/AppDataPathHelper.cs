using System.Text;
using Engine.Resources;

namespace TavrixFrameworkV3;

/// <summary>Builds file paths inside the application's read-only data folder.</summary>
public static class AppDataPathHelper
{
    private static string? _dataFolder;

    static AppDataPathHelper() => Engine.Statics.Register(Reset);

    /// <summary>The read-only data folder: the file loader's folder, or "assets" beside the binary, unless set.</summary>
    public static string DataFolder
    {
        get => _dataFolder ?? DefaultFolder();
        set => _dataFolder = value?.Replace('\\', '/').TrimEnd('/');
    }

    public static void Reset() => _dataFolder = null;

    /// <summary>
    /// The data folder + "/" + the trimmed path without the characters <see cref="ClearErrPathChar"/> removes
    /// and without one leading "/". Table entries feed this, so a path that would climb out of the data
    /// folder ("..") is refused with <see cref="UnsafePathException"/>.
    /// </summary>
    public static string GetDataFilePath(string relativePath)
    {
        string p = ClearErrPathChar((relativePath ?? "").Trim());
        if (p.StartsWith('/')) p = p.Substring(1);
        if (p.Length > 0) AssetPath.CheckRelative(p);
        return DataFolder + "/" + p;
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

    private static string DefaultFolder()
    {
        string root = ResourceHub.HasLoader && ResourceHub.Loader is FileResourceLoader f
            ? f.Root
            : Path.Combine(AppContext.BaseDirectory, "assets");
        return root.Replace('\\', '/').TrimEnd('/');
    }
}
