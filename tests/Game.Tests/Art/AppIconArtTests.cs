/*
 * Paints the app icon and samples its bytes to check the size, the transparent corners, the opaque
 * tile, the fish's colour and that a second painting gives the same bytes.
 */
namespace Game.Tests.Art;

public class AppIconArtTests
{
    [Fact]
    public void TheIconIsARoundedOpaqueTileWithTheFishOverTheSky()
    {
        var icon = AppIconArt.Paint();
        const int n = AppIconArt.Size;
        Assert.Equal(n * n * 4, icon.Length);
        // Pixels lie row by row, four bytes each with alpha last.
        byte Alpha(int x, int y) => icon[(y * n + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));                                // rounded corners
        Assert.Equal(0, Alpha(n - 1, n - 1));
        Assert.Equal(255, Alpha(n / 2, n / 2));
        Assert.Equal(255, Alpha(n / 2, n - 20));
        // The fish's orange body where the sky would be pale blue.
        int i = (115 * n + 140) * 4;
        Assert.True(icon[i] > icon[i + 2] + 60, $"rgb {icon[i]},{icon[i + 1]},{icon[i + 2]}");
        Assert.Equal(icon, AppIconArt.Paint());
    }
}
