/*
 * Checks that a gradient interpolates colour and alpha along separate key lists, holds the end
 * values outside them, sorts its keys and refuses an empty colour list.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class GradientTests
{
    private static Gradient RedToBlue()
    {
        var g = new Gradient();
        // The colour keys go in last-first, so the tests depend on SetKeys sorting them by time.
        // Alpha stays 1 until 0.5 and then falls to 0 at 1: t = 0.75 gives r 0.25, b 0.75, a 0.5.
        g.SetKeys(new[] { new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f) },
            new[] { new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f) });
        return g;
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(0.75f, 0.25f, 0.75f, 0.5f)]
    [InlineData(2f, 0f, 1f, 0f)]
    public void Colour_and_alpha_interpolate_between_their_own_keys_and_hold_outside(float t, float r, float b, float a)
    {
        var c = RedToBlue().Evaluate(t);
        Assert.Equal((r, b, a), (MathF.Round(c.R, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4)));
    }

    [Fact]
    public void Keys_come_back_sorted_and_a_gradient_needs_one_of_each()
    {
        var g = RedToBlue();
        Assert.Equal(Color.Red, g.ColorKeys[0].Color);
        Assert.Equal(Color.White, new Gradient().Evaluate(0.3f));
        Assert.Throws<ArgumentException>(() => g.SetKeys(ReadOnlySpan<GradientColorKey>.Empty, new[] { new GradientAlphaKey(1f, 0f) }));
    }
}
