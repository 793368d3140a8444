/*
 * Checks the colours ColorConst gives for item grades, its handling of text it cannot parse, and
 * the five-key gradient it derives from a base colour. The gradient tests read the keys directly
 * and also sample the ramp between them.
 */
using Engine.Rendering;
using TavrixFrameworkV3;

namespace Framework.Tests.Const;

public class ColorConstTests
{
    [Theory]
    [InlineData(0, ColorConst.COLORSTR_PZ_PT)]
    [InlineData(1, ColorConst.COLORSTR_PZ_PT)]
    [InlineData(9, ColorConst.COLORSTR_PZ_PT)]
    [InlineData(2, ColorConst.COLORSTR_PZ_YX)]
    [InlineData(3, ColorConst.COLORSTR_PZ_SS)]
    [InlineData(4, ColorConst.COLORSTR_PZ_CS)]
    [InlineData(5, ColorConst.COLORSTR_PZ_UP)]
    public void Grade_colours_fall_back_to_the_N_colour(int lv, string html)
    {
        // Grades 2 to 5 have colours of their own, while 0, 1 and 9 share one, so numbers below
        // and above that range are both covered.
        var c = ColorConst.GetColorByLv(lv);
        Assert.Equal(Color.Hex(html).WithAlpha(1f), c);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void Unparsable_text_gives_a_fully_clear_colour()
    {
        Assert.Equal(new Color(0, 0, 0, 0), ColorConst.GetColor("not a colour"));
        Assert.Equal(0.5f, ColorConst.SetAlpha(ColorConst.COLOR_VIP, 0.5f).A);
        Assert.Equal(ColorConst.COLOR_Selected, ColorConst.GetColorSelect());
    }

    [Fact]
    public void Gradient_from_a_base_colour_fades_green_and_blue_and_ends_transparent()
    {
        // The base alpha of 0.3 is not carried over: the colour keys are all opaque, and the fade
        // comes only from the alpha keys.
        var g = ColorConst.CreateGradientFromBaseColor(new Color(0.8f, 1f, 0.5f, 0.3f));

        // The keys are a quarter apart, so the sample at 0.125 further down lies halfway between
        // the first two and must be their mean.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, g.ColorKeys.Select(k => k.Time));
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 0f }, g.AlphaKeys.Select(k => k.Alpha));
        var key3 = g.ColorKeys[3].Color;
        Assert.Equal(0.8f, key3.R, 5);
        // Each channel is the base times a factor for the key: green 1 x 0.138, and blue 0.5 x
        // 0.486 = 0.243.
        Assert.Equal(0.138f, key3.G, 5);
        Assert.Equal(0.5f * 0.486f, key3.B, 5);
        Assert.All(g.ColorKeys, k => Assert.Equal(1f, k.Color.A));
        // Between keys the ramp interpolates; past the last alpha key it is transparent.
        Assert.Equal((1f + 0.717f) / 2f, g.Evaluate(0.125f).G, 4);
        Assert.Equal(0f, g.Evaluate(1f).A);
    }

    [Fact]
    public void Gradient_from_a_colour_without_red_gets_a_trace_of_red_at_the_fourth_key_only()
    {
        var g = ColorConst.CreateGradientFromBaseColor(new Color(0f, 2f, 0.5f));

        // With a base red of 0, a multiplied red would be 0 at every key; the fourth holds 3/255,
        // about 0.012, instead.
        Assert.Equal(new[] { 0f, 0f, 0f, 3f / 255f, 0f }, g.ColorKeys.Select(k => k.Color.R));
        Assert.Equal(1f, g.ColorKeys[0].Color.G); // 2 x 1.0, limited to 1
    }
}
