using Raylib_cs;

namespace Playthrough.Tests;

/// <summary>A screenshot's pixels, with the checks that tell which screen it shows.</summary>
internal sealed class ScreenShot : IDisposable
{
    private readonly Image _image;

    public ScreenShot(string file)
    {
        File = file;
        _image = Raylib.LoadImage(file);
        Assert.True(_image.Width > 0, "the screenshot cannot be read: " + file);
    }

    public string File { get; }
    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>The pixel at (x, y), y counted from the top as in the file.</summary>
    public Color At(int x, int y) => Raylib.GetImageColor(_image, x, y);

    /// <summary>The share of the box's pixels within <paramref name="tolerance"/> of <paramref name="rgb"/> on every channel.</summary>
    public double Share(Box box, int rgb, int tolerance)
    {
        int r = (rgb >> 16) & 255, g = (rgb >> 8) & 255, b = rgb & 255, hit = 0, all = 0;
        for (int y = box.Y0; y < box.Y1; y++)
            for (int x = box.X0; x < box.X1; x++, all++)
            {
                var c = At(x, y);
                if (Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance) hit++;
            }
        return all == 0 ? 0 : (double)hit / all;
    }

    /// <summary>The box's average colour as "#RRGGBB", for messages.</summary>
    public string Average(Box box)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int y = box.Y0; y < box.Y1; y++)
            for (int x = box.X0; x < box.X1; x++, n++)
            {
                var c = At(x, y);
                r += c.R; g += c.G; b += c.B;
            }
        return n == 0 ? "-" : $"#{r / n:X2}{g / n:X2}{b / n:X2}";
    }

    /// <summary>How many of 64 coarse colour buckets (4 levels per channel) the picture uses on a sparse grid: a blank or
    /// flat screen uses one or two.</summary>
    public int ColourBuckets()
    {
        var seen = new bool[64];
        int n = 0;
        for (int y = 0; y < Height; y += 7)
            for (int x = 0; x < Width; x += 7)
            {
                var c = At(x, y);
                int k = (c.R >> 6) * 16 + (c.G >> 6) * 4 + (c.B >> 6);
                if (!seen[k]) { seen[k] = true; n++; }
            }
        return n;
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}

/// <summary>A rectangle of screenshot pixels, [X0, X1) x [Y0, Y1), y from the top.</summary>
internal readonly record struct Box(int X0, int Y0, int X1, int Y1)
{
    public override string ToString() => $"({X0},{Y0})-({X1},{Y1})";
}
