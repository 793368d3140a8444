/*
 * Decodes small pictures held as Base64 text and compares them with known pixels, expecting four
 * bytes per pixel in RGBA order whatever the source format. Further tests pass in other data, cut
 * or altered pictures and an oversized header, where an InvalidDataException is the one permitted
 * failure. The pictures are constants so that the exact comparisons and the damage test use the
 * same ones.
 */
using TavrixFrameworkV3;

namespace Framework.Tests.Platform;

public class PictureDecoderTests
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
        var t = PictureDecoder.Decode(Convert.FromBase64String(Rgba));
        Assert.Equal((3, 3), (t.Width, t.Height));
        // Each line below is one row of three pixels. The second pixel, 0, 255, 0, 128, keeps its
        // full green at half alpha, so the colours are not multiplied by the alpha.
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
        // The RGB source has no alpha, so each pixel gets 255 as its fourth byte.
        Assert.Equal(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255, 7, 8, 9, 255, 10, 11, 12, 255 }, PictureDecoder.Decode(Convert.FromBase64String(Rgb)).Pixels);
        // The second pixel uses the transparent palette entry: its alpha is 0, but its colour 9,
        // 8, 7 is still reported.
        Assert.Equal(new byte[] { 200, 100, 50, 255, 9, 8, 7, 0 }, PictureDecoder.Decode(Convert.FromBase64String(Palette)).Pixels);
    }

    // 3 x 2 JPEG of one colour (#336699) and 2 x 2 PNG of 16 bits per channel (red), as common tools write them.
    private const string Jpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgICAgMCAgIDAwMDBAYEBAQEBAgGBgUGCQgKCgkICQkKDA8MCgsOCwkJDRENDg8QEBEQCgwSExIQEw8QEBD/2wBDAQMDAwQDBAgEBAgQCwkLEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBAQEBD/wAARCAACAAMDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAAB//EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAUAQEAAAAAAAAAAAAAAAAAAAAH/8QAFBEBAAAAAAAAAAAAAAAAAAAAAP/aAAwDAQACEQMRAD8AIi2L3//Z";
    private const string Deep = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACEAIAAACtREYwAAAAEUlEQVQI12P8/58BDpgYkAAAMR0CAqM7wM0AAAAASUVORK5CYII=";

    [Fact]
    public void Jpeg_and_deep_png_pictures_decode_to_rgba()
    {
        var jpeg = PictureDecoder.Decode(Convert.FromBase64String(Jpeg));
        Assert.Equal((3, 2), (jpeg.Width, jpeg.Height));
        // JPEG is lossy, so red and blue may be 3 steps off 0x33 and 0x99. Alpha is compared
        // exactly, since the format stores none and the decoder fills it in.
        Assert.InRange(jpeg.Pixels[0], 0x33 - 3, 0x33 + 3);
        Assert.InRange(jpeg.Pixels[2], 0x99 - 3, 0x99 + 3);
        Assert.Equal(255, jpeg.Pixels[3]);
        var deep = PictureDecoder.Decode(Convert.FromBase64String(Deep));
        Assert.Equal((2, 2), (deep.Width, deep.Height));
        // The 16-bit channels are brought down to 8 bits, so full red reads 255; the slice
        // compares the first pixel.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, deep.Pixels[..4]);
    }

    /// <summary>
    /// Empty data, the signature of another picture format and a web page in place of a picture end
    /// in the same exception and message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("GIF89a")]
    [InlineData("<html>not found</html>")]
    public void Anything_else_is_refused_clearly(string text)
    {
        var e = Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(System.Text.Encoding.ASCII.GetBytes(text)));
        Assert.Equal(PictureDecoder.UnknownFormat, e.Message);
    }

    // stb_image, like raylib, takes some cut pictures with the missing rows blank: a cut picture either keeps the
    // size its header gives or is refused, and nothing but the clear error comes out.
    [Theory]
    [InlineData(Rgba)]
    [InlineData(Rgb)]
    [InlineData(Palette)]
    [InlineData(Jpeg)]
    [InlineData(Deep)]
    public void A_cut_or_changed_picture_decodes_at_its_size_or_is_refused_clearly(string picture)
    {
        var whole = Convert.FromBase64String(picture);
        // The intact picture must decode first; otherwise a decoder that refused everything would
        // pass, because the loop below accepts refusals.
        Assert.NotNull(PictureDecoder.Decode(whole));
        // The seed is the picture's length, so the same bits are flipped on each run and a failure
        // can be repeated.
        var random = new Random(whole.Length);
        // For n below the length, the first n bytes are taken, from none up to all but one. The
        // 200 rounds after that use the full length with one changed bit.
        for (int n = 0; n < whole.Length + 200; n++)
        {
            // The clone keeps the source intact, so flips do not add up from round to round.
            var bytes = n < whole.Length ? whole[..n] : (byte[])whole.Clone();
            // Shifting 1 by 0 to 7 places picks one bit, and the exclusive or flips it in a
            // randomly chosen byte.
            if (n >= whole.Length) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            try
            {
                var t = PictureDecoder.Decode(bytes);
                Assert.Equal(t.Width * t.Height * 4, t.Pixels.Length);
                // A flipped bit may hit the size in the header, so the sides are held to the
                // permitted range and not to the picture's first size.
                Assert.InRange(t.Width, 1, PictureDecoder.MaxSide);
                Assert.InRange(t.Height, 1, PictureDecoder.MaxSide);
            }
            catch (InvalidDataException) { }
        }
    }

    [Fact]
    public void A_picture_over_the_size_limit_is_refused_by_its_header()
    {
        // The RGB header claiming 9000 x 2 pixels (stb_image checks no chunk sums).
        var wide = Convert.FromBase64String(Rgb);
        // In a PNG the width follows the 8-byte signature and the 8 bytes of chunk length and
        // type, so it starts at byte 16, high byte first. The height stays 2.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(wide.AsSpan(16), 9000);
        var e = Assert.Throws<InvalidDataException>(() => PictureDecoder.Decode(wide));
        // The message quotes the claimed 9000 x 2, although the pixel data behind the header is
        // still that of a 2 x 2 picture.
        Assert.Equal($"the picture is 9000 x 2 pixels; at most {PictureDecoder.MaxSide} x {PictureDecoder.MaxSide} is taken", e.Message);
    }
}
