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
    public static bool StaysInside(string root, string full) => StaysInside(root, RealFolder(root), full);

    /// <summary>
    /// <see cref="StaysInside(string, string)"/> for a <paramref name="full"/> path below <paramref name="root"/>,
    /// whose links were already followed into <paramref name="realRoot"/> (<see cref="RealFolder"/>): only the
    /// part of the path below the root is walked.
    /// </summary>
    public static bool StaysInside(string root, string realRoot, string full)
    {
        var r = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (!IsInside(r, full)) return IsInside(realRoot, RealPath(full));
        return IsInside(realRoot, RealPath(realRoot, full.AsSpan(r.Length + 1)));
    }

    /// <summary>The folder <paramref name="root"/> once every symbolic link on the way is followed.</summary>
    public static string RealFolder(string root) => RealPath(Path.GetFullPath(root));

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
        return RealPath(pathRoot, full.AsSpan(pathRoot.Length));
    }

    // Follows the links of the segments of rest, from the folder start (whose own links are already followed).
    private static string RealPath(string start, ReadOnlySpan<char> rest)
    {
        var pathRoot = Path.GetPathRoot(start) ?? "/";
        var current = start;
        foreach (var range in rest.Split(Path.DirectorySeparatorChar))
        {
            var segment = rest[range];
            if (segment.IsEmpty) continue;
            current = Path.Join(current, segment);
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
