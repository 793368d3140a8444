using Engine.Rendering;
using StbImageSharp;

namespace TavrixFrameworkV3;

/// <summary>
/// Decodes downloaded pictures (PNG, JPEG, BMP, GIF, TGA, PSD) into RGBA textures through stb_image, the
/// decoder raylib itself uses. The size is read from the header first, so a picture over
/// <see cref="MaxSide"/> is refused before any pixel is allocated; anything else that does not decode is
/// refused with <see cref="InvalidDataException"/>.
/// </summary>
public static class PictureDecoder
{
    public const int MaxSide = 8192;
    public const string UnknownFormat = "not a picture (PNG, JPEG, BMP, GIF, TGA or PSD)";

    public static Texture Decode(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ImageInfo? info;
        using (var header = new ClampedStream(bytes)) info = ImageInfo.FromStream(header);
        if (info is not { } i || (i.Width == 0 && i.Height == 0)) throw new InvalidDataException(UnknownFormat);
        if (i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide)
            throw new InvalidDataException($"the picture is {i.Width} x {i.Height} pixels; at most {MaxSide} x {MaxSide} is taken");
        ImageResult image;
        try
        {
            using var data = new ClampedStream(bytes);
            image = ImageResult.FromStream(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException("the picture cannot be decoded: " + e.Message, e);
        }
        if (image?.Data == null || image.Data.Length != image.Width * image.Height * 4)
            throw new InvalidDataException("the picture cannot be decoded");
        return new Texture(image.Width, image.Height, image.Data);
    }

    // stb_image skips a segment by seeking past it and takes the end as reached only when the position equals
    // the length: a JPEG segment that claims more bytes than are left would be read for ever. Seeks stop at the end.
    private sealed class ClampedStream : MemoryStream
    {
        public ClampedStream(byte[] bytes) : base(bytes, false) { }

        public override long Seek(long offset, SeekOrigin origin)
        {
            long target = origin switch { SeekOrigin.Begin => offset, SeekOrigin.Current => Position + offset, _ => Length + offset };
            return base.Seek(Math.Clamp(target, 0, Length), SeekOrigin.Begin);
        }
    }
}
