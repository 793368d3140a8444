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

    private static readonly float[] GradientTimes = { 0f, 0.25f, 0.5f, 0.75f, 1f };
    private static readonly float[] GradientGreen = { 1.0f, 0.717f, 0.463f, 0.138f, 0.029f };
    private static readonly float[] GradientBlue = { 1.0f, 0.884f, 0.773f, 0.486f, 0.185f };

    /// <summary>
    /// A glow ramp from a base colour: green and blue fade key by key while red holds, and the last key is
    /// transparent. A base without red gets a trace of red (3/255) at the fourth key only.
    /// </summary>
    public static Gradient CreateGradientFromBaseColor(Color baseColor)
    {
        var colors = new GradientColorKey[GradientTimes.Length];
        var alphas = new GradientAlphaKey[GradientTimes.Length];
        bool noRed = MathF.Abs(baseColor.R) < 1e-6f;
        for (var i = 0; i < GradientTimes.Length; i++)
        {
            float red = noRed ? (i == 3 ? 3f / 255f : 0f) : baseColor.R;
            float green = Math.Clamp(baseColor.G * GradientGreen[i], 0f, 1f);
            float blue = Math.Clamp(baseColor.B * GradientBlue[i], 0f, 1f);
            colors[i] = new GradientColorKey(new Color(red, green, blue, 1f), GradientTimes[i]);
            alphas[i] = new GradientAlphaKey(i < 4 ? 1f : 0f, GradientTimes[i]);
        }
        var gradient = new Gradient();
        gradient.SetKeys(colors, alphas);
        return gradient;
    }

    private static Color Opaque(string html) => GetColor(html).WithAlpha(1f);
}
