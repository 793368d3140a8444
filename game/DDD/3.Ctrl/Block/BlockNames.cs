using System.Globalization;

namespace Game;

/// <summary>The texts blocks show and are named by; level digits are kept so a level change allocates nothing.</summary>
internal static class BlockNames
{
    private static readonly string[] SmallDigits = MakeDigits(100);

    public static string Of(int x, int y, CBlock2Type type) =>
        "Block_" + Digits(x) + "_" + Digits(y) + "_" + type;

    public static string Digits(int n) =>
        n >= 0 && n < SmallDigits.Length ? SmallDigits[n] : n.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeDigits(int count)
    {
        var a = new string[count];
        for (var i = 0; i < count; i++) a[i] = i.ToString(CultureInfo.InvariantCulture);
        return a;
    }
}
