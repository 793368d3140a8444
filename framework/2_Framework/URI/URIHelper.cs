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
    public static string GetActionFromURI(string localPath)
    {
        var parts = localPath.Split('/');
        return parts[^1];
    }

    /// <summary>
    /// The pairs of a query (with or without its "?"), values unescaped. A piece without "=" or a key given
    /// twice throws; text after a second "=" in a piece is dropped.
    /// </summary>
    public static Dictionary<string, string> GetParmaMap(string? queryStr)
    {
        var map = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(queryStr)) return map;
        var text = queryStr.Replace("?", "");
        if (text.Length == 0) return map;
        foreach (var piece in text.Split('&'))
        {
            var kv = piece.Split('=');
            if (kv.Length < 2) throw new FormatException("Query piece without '=': " + piece);
            if (!map.TryAdd(kv[0], Uri.UnescapeDataString(kv[1])))
                throw new FormatException("Query key given twice: " + kv[0]);
        }
        return map;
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
