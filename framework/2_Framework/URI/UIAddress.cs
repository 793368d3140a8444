namespace TavrixFrameworkV3;

/// <summary>
/// A parsed "scheme://host/path?query" address: the host lower-cased, the path and the query (with its "?")
/// kept as written, still escaped.
/// </summary>
public readonly struct UIAddress
{
    public readonly string Scheme;
    public readonly string Host;
    public readonly string LocalPath;
    public readonly string Query;

    private UIAddress(string scheme, string host, string localPath, string query)
    {
        Scheme = scheme;
        Host = host;
        LocalPath = localPath;
        Query = query;
    }

    /// <summary>Parses <paramref name="uri"/>; throws <see cref="UriFormatException"/> naming it when it is no address.</summary>
    public static UIAddress Parse(string? uri)
    {
        if (string.IsNullOrEmpty(uri)) throw new UriFormatException("Empty UI address.");
        int sep = uri.IndexOf("://", StringComparison.Ordinal);
        if (sep <= 0) throw new UriFormatException("Not a UI address: " + uri);
        var scheme = uri.Substring(0, sep);
        for (int i = 0; i < scheme.Length; i++)
            if (!char.IsAsciiLetterOrDigit(scheme[i])) throw new UriFormatException("Bad scheme in UI address: " + uri);
        int hostStart = sep + 3;
        int q = uri.IndexOf('?', hostStart);
        int end = q < 0 ? uri.Length : q;
        int slash = uri.IndexOf('/', hostStart, end - hostStart);
        int hostEnd = slash < 0 ? end : slash;
        var host = uri.Substring(hostStart, hostEnd - hostStart);
        if (host.Length == 0) throw new UriFormatException("No panel name in UI address: " + uri);
        for (int i = 0; i < host.Length; i++)
        {
            char c = host[i];
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-' && c != '.')
                throw new UriFormatException("Bad panel name in UI address: " + uri);
        }
        var path = slash < 0 ? "/" : uri.Substring(slash, end - slash);
        var query = q < 0 ? "" : uri.Substring(q);
        return new UIAddress(scheme.ToLowerInvariant(), host.ToLowerInvariant(), path, query);
    }
}
