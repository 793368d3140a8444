namespace TavrixFrameworkV3;

/// <summary>Encodes RGBA pixels (8 bits a channel, rows from the top) as a PNG file, at the smallest size.</summary>
public static class PngWriter
{
    public static byte[] Encode(byte[] rgba, int width, int height) => Engine.Rendering.PngEncoder.Encode(rgba, width, height);
}
