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
}
