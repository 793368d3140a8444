/*
 * Writes random RGBA pixels through PngEncoder to a scratch file, then checks the file's last
 * twelve bytes and has raylib decode it back to the same pixels.
 */
using System.IO.Compression;
using Engine.Rendering;
using Raylib_cs;

namespace Graphics.Tests;

public sealed class PngEncoderTests : ScratchFolder
{
    public PngEncoderTests() : base("png") { }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]     // rows of an odd length
    [InlineData(540, 960)]
    public void A_decoder_reads_back_every_pixel_with_its_alpha(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        // Seeding from the size gives each case the same pixels on every run, with alpha as random
        // as the colours.
        new Random(w * 31 + h).NextBytes(rgba);
        string file = Path.Combine(Dir, $"{w}x{h}.png");
        using (var output = File.Create(file)) PngEncoder.Write(output, rgba, w, h, CompressionLevel.Fastest);
        // The closing chunk with the checksum every PNG ends with (raylib's decoder does not check checksums).
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82 }, File.ReadAllBytes(file)[^12..]);

        var image = Raylib.LoadImage(file);
        try
        {
            // Size and format come first: they establish that the image holds w * h * 4 bytes, the
            // length the span below reads.
            Assert.Equal((w, h, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            unsafe { Assert.True(new ReadOnlySpan<byte>(image.Data, rgba.Length).SequenceEqual(rgba), "the pixels read back differ"); }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
