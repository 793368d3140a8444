/*
 * Checks PngDecoder.Decode against three tiny embedded images and against input it must refuse.
 * Each image is turned from Base64 into bytes, decoded, and its Pixels compared byte for byte, so
 * row order, channel order and alpha are pinned as well as the filters. The refusal cases also
 * reuse the RGBA image, cut short.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Platform;

public class PngDecoderTests
{
    // 3 x 3 RGBA whose rows use the Sub, Paeth and Average filters.
    private const string Rgba = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAADCAYAAABWKLW/AAAAMElEQVR4nGP8z8Dwn/E/QyMD4/8GFm4ROU0jWw0NjZT8CubD+3dvb2moLj+7d908AATeD2ApnveQAAAAAElFTkSuQmCC";
    // 2 x 2 RGB, rows Up and None.
    private const string Rgb = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAFklEQVR4nGNiZGJmYWVjYOfg5OLmAQABqwBRtYt4EwAAAABJRU5ErkJggg==";
    // 2 x 1 palette with a transparent first entry.
    private const string Palette = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAMAAADD/I+4AAAABlBMVEUJCAfIZDJ5NaOkAAAAAXRSTlMAQObYZgAAAAtJREFUeJxjYGQAAAAFAALRZjN4AAAAAElFTkSuQmCC";

    [Fact]
    public void Every_row_filter_is_undone()
    {
        var t = PngDecoder.Decode(Convert.FromBase64String(Rgba));
        Assert.Equal((3, 3), (t.Width, t.Height));
        Assert.Equal(new byte[]
        {
            255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0,
            10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120,
            200, 201, 202, 203, 1, 2, 3, 4, 250, 240, 230, 220,
        }, t.Pixels);
    }

    [Fact]
    public void Rgb_and_palette_images_become_opaque_or_palette_alpha_pixels()
    {
        // A source without alpha gets 255 after each colour triple. The transparent palette entry
        // keeps its colour 9, 8, 7 and only its alpha becomes 0.
        Assert.Equal(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255, 7, 8, 9, 255, 10, 11, 12, 255 }, PngDecoder.Decode(Convert.FromBase64String(Rgb)).Pixels);
        Assert.Equal(new byte[] { 200, 100, 50, 255, 9, 8, 7, 0 }, PngDecoder.Decode(Convert.FromBase64String(Palette)).Pixels);
    }

    [Theory]
    [InlineData("")]
    [InlineData("GIF89a")]
    public void Anything_else_is_refused_clearly(string text)
    {
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(System.Text.Encoding.ASCII.GetBytes(text)));
        Assert.Equal("not a PNG image", e.Message);
        // Forty bytes hold the 8-byte signature, the 25-byte header chunk and 7 bytes of the next
        // chunk, so this input starts as a real PNG and must fail later than the texts above.
        var cut = Convert.FromBase64String(Rgba)[..40];
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(cut));
    }
}
