using Engine.Rendering;

namespace TavrixFrameworkV3;

/// <summary>Quality-grade and highlight colours.</summary>
public static class ColorConst
{
    public const string COLORSTR_PZ_PT = "#5a8c0fff";
    public const string COLORSTR_PZ_YX = "#528ad4ff";
    public const string COLORSTR_PZ_SS = "#BC6EFF";
    public const string COLORSTR_PZ_CS = "#ffa42cff";
    public const string COLORSTR_PZ_UP = "#ff2c2cff";
    public const string COLORSTR_Selected = "#B1FF42";
    public const string COLORSTR_NOVIP = "#FFFFFF";
    public const string COLORSTR_VIP = "#FFEE00";

    public static readonly Color COLOR_PZ_N = Opaque(COLORSTR_PZ_PT);
    public static readonly Color COLOR_PZ_R = Opaque(COLORSTR_PZ_YX);
    public static readonly Color COLOR_PZ_SR = Opaque(COLORSTR_PZ_SS);
    public static readonly Color COLOR_PZ_SSR = Opaque(COLORSTR_PZ_CS);
    public static readonly Color COLOR_PZ_UP = Opaque(COLORSTR_PZ_UP);
    public static readonly Color COLOR_Selected = Opaque(COLORSTR_Selected);
    public static readonly Color COLOR_NOVIP = Opaque(COLORSTR_NOVIP);
    public static readonly Color COLOR_VIP = Opaque(COLORSTR_VIP);

    public static readonly Color ForceG1 = GetColor("#008AD8");
    public static readonly Color ForceG2 = GetColor("#D88E00");

    /// <summary>The colour of a grade; N, Unknown and anything out of range share the N colour.</summary>
    public static Color GetColorByLv(int lv) => lv switch
    {
        (int)PzLv.R => COLOR_PZ_R,
        (int)PzLv.SR => COLOR_PZ_SR,
        (int)PzLv.SSR => COLOR_PZ_SSR,
        (int)PzLv.UR => COLOR_PZ_UP,
        _ => COLOR_PZ_N,
    };

    public static Color GetColorByLv(PzLv lv) => GetColorByLv((int)lv);

    /// <summary>The parsed HTML colour; a text that does not parse gives all four channels 0.</summary>
    public static Color GetColor(string html) => Color.TryParseHex(html, out var c) ? c : new Color(0, 0, 0, 0);

    public static Color SetAlpha(Color c, float alpha) => c.WithAlpha(alpha);

    public static Color GetColorSelect() => COLOR_Selected;

    private static Color Opaque(string html) => GetColor(html).WithAlpha(1f);
}
