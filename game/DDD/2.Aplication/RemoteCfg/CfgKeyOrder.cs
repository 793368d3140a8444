namespace Game;

/// <summary>
/// The order of member names behind the remote file's key: letters compare without regard to case,
/// "_" sorts before digits and digits before letters, and case (lower first) decides only between names
/// that are otherwise equal. The files on the host were named with this order, so it must not drift
/// with the machine's culture or globalisation mode; the ordinal and invariant comparers give another key.
/// </summary>
internal sealed class CfgKeyOrder : IComparer<string>
{
    public static readonly CfgKeyOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x == null) return -1;
        if (y == null) return 1;
        int n = Math.Min(x.Length, y.Length);
        for (int i = 0; i < n; i++)
        {
            int d = Weight(x[i]).CompareTo(Weight(y[i]));
            if (d != 0) return d;
        }
        if (x.Length != y.Length) return x.Length.CompareTo(y.Length);
        for (int i = 0; i < n; i++)
        {
            if (x[i] == y[i]) continue;
            bool xl = char.IsLower(x[i]), yl = char.IsLower(y[i]);
            if (xl != yl) return xl ? -1 : 1;
        }
        return string.CompareOrdinal(x, y);
    }

    // Punctuation first, then digits, then letters; anything else after them by its code.
    private static int Weight(char c)
    {
        if (c == '_') return 0;
        if (c >= '0' && c <= '9') return 1 + (c - '0');
        if (c >= 'a' && c <= 'z') return 11 + (c - 'a');
        if (c >= 'A' && c <= 'Z') return 11 + (c - 'A');
        return 100 + c;
    }
}
