namespace Engine.Resources;

/// <summary>
/// Turns a resource path into a file path inside one root folder, refusing every path that would leave it:
/// "..", absolute paths, drive letters, and symbolic links that point outside.
/// </summary>
public static class AssetPath
{
    /// <summary>
    /// The full file path of <paramref name="relative"/> below <paramref name="root"/>. Throws
    /// <see cref="UnsafePathException"/> when the path would leave the root.
    /// </summary>
    public static string Resolve(string root, string relative)
    {
        var clean = CheckRelative(relative);
        var rootFull = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(rootFull, clean));
        if (!IsInside(rootFull, full)) throw new UnsafePathException(relative);
        return full;
    }

    /// <summary>
    /// Checks the text of a relative resource path and gives it with "/" separators and without a leading
    /// "./"; throws <see cref="UnsafePathException"/> for "..", rooted paths, drive letters or control characters.
    /// </summary>
    public static string CheckRelative(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        var p = relative.Replace('\\', '/');
        if (p.Length == 0) throw new UnsafePathException(relative, "is empty");
        for (int i = 0; i < p.Length; i++)
            if (char.IsControl(p[i])) throw new UnsafePathException(relative, "holds a control character");
        if (p[0] == '/' || p.Contains(':') || Path.IsPathRooted(p)) throw new UnsafePathException(relative);
        // A ".." segment anywhere, found without splitting so per-frame sprite lookups stay allocation-free.
        for (int i = p.IndexOf("..", StringComparison.Ordinal); i >= 0; i = p.IndexOf("..", i + 1, StringComparison.Ordinal))
        {
            bool starts = i == 0 || p[i - 1] == '/';
            bool ends = i + 2 == p.Length || p[i + 2] == '/';
            if (starts && ends) throw new UnsafePathException(relative);
        }
        while (p.StartsWith("./", StringComparison.Ordinal)) p = p.Substring(2);
        return p;
    }

    /// <summary>
    /// Whether the existing file or folder <paramref name="full"/> stays inside <paramref name="root"/> once every
    /// symbolic link on the way is followed.
    /// </summary>
    public static bool StaysInside(string root, string full)
    {
        var realRoot = RealPath(Path.GetFullPath(root));
        return IsInside(realRoot, RealPath(full));
    }

    private static bool IsInside(string root, string full)
    {
        var r = Path.TrimEndingDirectorySeparator(root);
        return full.Length > r.Length && full.StartsWith(r, StringComparison.Ordinal) && IsSeparator(full[r.Length]);
    }

    private static bool IsSeparator(char c) => c == Path.DirectorySeparatorChar || c == Path.AltDirectorySeparatorChar;

    // Follows links segment by segment, so a link anywhere on the path (not only the last one) counts.
    private static string RealPath(string full)
    {
        var pathRoot = Path.GetPathRoot(full) ?? "/";
        var current = pathRoot;
        var rest = full.Substring(pathRoot.Length).Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < rest.Length; i++)
        {
            current = Path.Combine(current, rest[i]);
            for (int hops = 0; hops < 40; hops++)
            {
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (info.LinkTarget == null) break;
                var target = info.LinkTarget;
                current = Path.GetFullPath(Path.IsPathRooted(target) ? target : Path.Combine(Path.GetDirectoryName(current) ?? pathRoot, target));
            }
        }
        return current;
    }
}
