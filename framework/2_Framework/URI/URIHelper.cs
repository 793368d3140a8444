using System.Text;

namespace TavrixFrameworkV3;

/// <summary>Builds and reads panel addresses: "UI://" + panel name + "/" + action, then "?" + escaped pairs.</summary>
public static class URIHelper
{
    /// <summary>
    /// <paramref name="url"/> followed by "?" and the pairs key=escaped value joined by "&amp;" in the map's order;
    /// the address unchanged for a null or empty map.
    /// </summary>
    public static string AddParam(string url, IDictionary<string, string>? param)
    {
        if (param == null || param.Count == 0) return url;
        var sb = new StringBuilder(url).Append('?');
        foreach (var kv in param)
            sb.Append(kv.Key).Append('=').Append(Uri.EscapeDataString(kv.Value ?? "")).Append('&');
        return sb.ToString().TrimEnd('&');
    }

    /// <summary>The last "/"-separated piece of a path (empty when it ends in "/").</summary>
    public static string GetActionFromURI(string localPath) => localPath.Substring(localPath.LastIndexOf('/') + 1);

    /// <summary>Whether the last "/"-separated piece of <paramref name="localPath"/> is <paramref name="action"/>.</summary>
    public static bool IsAction(string localPath, string action) =>
        localPath.AsSpan(localPath.LastIndexOf('/') + 1).SequenceEqual(action);

    /// <summary>
    /// The pairs of a query (with or without its "?"), values unescaped. A piece without "=" or a key given
    /// twice throws; text after a second "=" in a piece is dropped.
    /// </summary>
    public static Dictionary<string, string> GetParmaMap(string? queryStr)
    {
        var pairs = Pairs(queryStr);
        var map = new Dictionary<string, string>(pairs.Length);
        for (var i = 0; i < pairs.Length; i++) map.Add(pairs[i].Key, pairs[i].Value);
        return map;
    }

    /// <summary>
    /// The unescaped value of <paramref name="key"/> in the query, as <see cref="GetParmaMap"/> reads it (and
    /// failing as it does), without making the map.
    /// </summary>
    public static bool TryGetParam(string? queryStr, string key, out string value)
    {
        var pairs = Pairs(queryStr);
        for (var i = 0; i < pairs.Length; i++)
        {
            if (pairs[i].Key != key) continue;
            value = pairs[i].Value;
            return true;
        }
        value = "";
        return false;
    }

    // Every panel reads the query of the address handed to them all: the last one read is kept (a failed read is not).
    private sealed record ParsedQuery(string Query, KeyValuePair<string, string>[] Pairs);
    private static ParsedQuery? _lastQuery;

    private static KeyValuePair<string, string>[] Pairs(string? queryStr)
    {
        if (string.IsNullOrEmpty(queryStr)) return Array.Empty<KeyValuePair<string, string>>();
        if (_lastQuery is { } last && ReferenceEquals(last.Query, queryStr)) return last.Pairs;
        var map = new Dictionary<string, string>();
        var text = queryStr.Replace("?", "");
        if (text.Length > 0)
        {
            foreach (var piece in text.Split('&'))
            {
                var kv = piece.Split('=');
                if (kv.Length < 2) throw new FormatException("Query piece without '=': " + piece);
                if (!map.TryAdd(kv[0], Uri.UnescapeDataString(kv[1])))
                    throw new FormatException("Query key given twice: " + kv[0]);
            }
        }
        var pairs = map.ToArray();
        _lastQuery = new ParsedQuery(queryStr, pairs);
        return pairs;
    }

    /// <summary>The still escaped value of the first pair whose key is <paramref name="key"/>.</summary>
    public static string GetValueByQueryKey(string qStr, string key)
    {
        foreach (var piece in qStr.Replace("?", "").Split('&'))
        {
            var kv = piece.Split('=');
            if (kv[0] == key && kv.Length > 1) return kv[1];
        }
        throw new Exception("没有找到指定的key:" + key);
    }
}
