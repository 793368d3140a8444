using Engine.Art;
using Engine.Rendering;

namespace Engine.Tests.Art;

/// <summary>
/// Transparent pixels beside a picture take its colour (so smooth scaling pulls no dark fringe in): two pixels out,
/// each pass reading the picture as it was before the pass, never a colour written earlier in the same pass.
/// </summary>
public sealed class EdgeBleedingTests
{
    [Theory]
    [InlineData(8)]
    [InlineData(3000)] // rows too wide to copy on the stack
    public void ATransparentPixelTakesTheColourOfAVisibleOneUpToTwoPixelsAway(int width)
    {
        var canvas = new PixelCanvas(width, 8);
        canvas.Fill(Sdf.RoundBox(0.5f, 0.5f, 0.5f, 0.5f, 0), Color.Hex("#C86432")); // exactly the top left pixel
        var bytes = canvas.ToBytes();

        for (int y = 0; y < 8; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                var pixel = (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
                var expected = (x, y) == (0, 0) ? ((byte)200, (byte)100, (byte)50, (byte)255)
                    : x <= 2 && y <= 2 ? ((byte)200, (byte)100, (byte)50, (byte)0)
                    : ((byte)0, (byte)0, (byte)0, (byte)0);
                Assert.True(expected == pixel, $"pixel ({x}, {y}) is {pixel}, expected {expected}");
            }
    }
}
