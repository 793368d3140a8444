using Engine.Graphics.Rendering;

namespace Graphics.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(270, 480, 9)]   // 270x480, 135x240, 67x120, ... 1x3, 1x1
    [InlineData(5, 1, 3)]
    public void MakesEveryLevelDownToOnePixel(int w, int h, int levels)
    {
        int bytes = MipChain.Size(w, h, out int n);
        MipChain.Build(new byte[w * h * 4], w, h, new byte[bytes]);
        Assert.Equal(levels, n);
        Assert.Equal(levels, MipChain.Levels(w, h));
        long size = 0;
        for (int i = 0; i < n; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) size += w * h * 4;
        Assert.Equal(size, bytes);
    }

    [Fact]
    public void EachLevelIsTheRoundedAverageOfTwoByTwoAboveItWithTheOddEdgeClamped()
    {
        // 3 x 2: red channel 0, 10, 20 / 30, 40, 50; alpha 255 throughout.
        byte[] px = new byte[3 * 2 * 4];
        for (int i = 0; i < 6; i++) { px[i * 4] = (byte)(i * 10); px[i * 4 + 3] = 255; }
        // Built into a larger buffer holding something else already, as a borrowed one does.
        var all = new byte[MipChain.Size(3, 2, out _) + 8];
        Array.Fill(all, (byte)0xEE);
        MipChain.Build(px, 3, 2, all);
        Assert.Equal(px, all[..24]);                // the picture itself first, unchanged
        Assert.Equal(new byte[] { 20, 0, 0, 255 }, all[24..28]); // 1 x 1 from (0 + 10 + 30 + 40) / 4
        Assert.Equal(28, MipChain.Size(3, 2, out _));
        Assert.All(all[28..], b => Assert.Equal(0xEE, b)); // nothing written past the chain
    }
}
