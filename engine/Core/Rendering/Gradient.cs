namespace Engine.Rendering;

/// <summary>
/// A colour ramp over 0..1: colour keys give red, green and blue, alpha keys give the opacity, each
/// interpolated linearly between its two nearest keys and held flat before the first and after the last.
/// White and opaque until keys are set. Evaluating allocates nothing.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = { new(Color.White, 0f), new(Color.White, 1f) };
    private GradientAlphaKey[] _alphaKeys = { new(1f, 0f), new(1f, 1f) };

    /// <summary>The colour keys in time order.</summary>
    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    /// <summary>The alpha keys in time order.</summary>
    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Replaces both key sets (copied and sorted by time); each needs at least one key.</summary>
    public void SetKeys(ReadOnlySpan<GradientColorKey> colorKeys, ReadOnlySpan<GradientAlphaKey> alphaKeys)
    {
        if (colorKeys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(colorKeys));
        if (alphaKeys.Length == 0) throw new ArgumentException("A gradient needs at least one alpha key.", nameof(alphaKeys));
        var c = colorKeys.ToArray();
        var a = alphaKeys.ToArray();
        // Stable sorts, so keys given at one time keep their order.
        _colorKeys = c.OrderBy(k => k.Time).ToArray();
        _alphaKeys = a.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The colour at <paramref name="time"/> (clamped to 0..1).</summary>
    public Color Evaluate(float time)
    {
        time = Math.Clamp(time, 0f, 1f);
        var rgb = EvaluateColor(time);
        return new Color(rgb.R, rgb.G, rgb.B, EvaluateAlpha(time));
    }

    private Color EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (time <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (time - a.Time) / span);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Alpha : a.Alpha + (b.Alpha - a.Alpha) * (time - a.Time) / span;
        }
        return keys[^1].Alpha;
    }
}
