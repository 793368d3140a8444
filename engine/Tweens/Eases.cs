/*
 * Turns a share of time into a share of change without keeping state: out-of-range input is
 * settled first, then one formula per curve runs.
 */
namespace Engine.Tweens;

/// <summary>The easing formulas.</summary>
public static class Eases
{
    private const float C1 = 1.70158f;
    /// <summary>
    /// Must stay C1 + 1: InBack then ends on C3 - C1 = 1, with no jump at t = 1.
    /// </summary>
    private const float C3 = C1 + 1f;

    /// <summary>Eased value of <paramref name="t"/> in 0..1; 0 maps to 0 and 1 to 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: { float u = 1 - t; return 1 - u * u * u * u; }
            case Ease.InOutQuart: { if (t < 0.5f) return 8 * t * t * t * t; float u = -2 * t + 2; return 1 - u * u * u * u / 2; }
            // Negative until t reaches C1 / C3, about 0.63; OutBack likewise rises above 1, so
            // results can leave 0..1.
            case Ease.InBack: return C3 * t * t * t - C1 * t * t;
            case Ease.OutBack: { float u = t - 1; return 1 + C3 * u * u * u + C1 * u * u; }
            case Ease.OutBounce: return OutBounce(t);
            // Linear has no case and lands here.
            default: return t;
        }
    }

    private static float OutBounce(float t)
    {
        // As n is d squared, neighbouring arcs meet at 1; t = 0.5 takes the second arc and gives
        // about 0.766.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
