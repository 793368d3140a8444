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

    // An address is handed to every panel in turn, and each parses it: the last one parsed is kept.
    private sealed record Parsed(string Uri, UIAddress Address);
    private static Parsed? _last;

    /// <summary>Parses <paramref name="uri"/>; throws <see cref="UriFormatException"/> naming it when it is no address.</summary>
    public static UIAddress Parse(string? uri)
    {
        if (_last is { } last && ReferenceEquals(last.Uri, uri)) return last.Address;
        var address = ParseNew(uri);
        _last = new Parsed(uri!, address);
        return address;
    }

    /// <summary>Whether the host is <paramref name="name"/> lower-cased as <see cref="string.ToLowerInvariant()"/> does.</summary>
    public bool HostIs(string name)
    {
        if (Host.Length != name.Length) return false;
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            // Outside ASCII a lower-casing may land on an ASCII letter (the Kelvin sign lower-cases to "k").
            if (!char.IsAscii(c)) return Host == name.ToLowerInvariant();
            if (char.ToLowerInvariant(c) != Host[i]) return false;
        }
        return true;
    }

    private static UIAddress ParseNew(string? uri)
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
