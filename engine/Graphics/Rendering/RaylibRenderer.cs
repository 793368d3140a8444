using System.Buffers;
using System.Numerics;
using Engine.Graphics.Text;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using Rect = Engine.Rendering.Rect;
using RlColor = Raylib_cs.Color;
using Texture = Engine.Rendering.Texture;

namespace Engine.Graphics.Rendering;

/// <summary>
/// Draws into the raylib window. A frame's drawing calls are recorded and played when the frame ends; once a
/// frame draws exactly what the one before it drew (an idle screen), it is kept in a texture as large as the
/// window and only copied to the screen until something changes. Textures are uploaded the first time they are drawn
/// and again when their version changes; text goes through the <see cref="GlyphCache"/>. A requested
/// screenshot is read back from the finished frame before it is presented.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Dictionary<Texture, (Texture2D gpu, int version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rect> _clips = new();
    private string? _screenshotPath;

    public RaylibRenderer(GlyphCache glyphs) => Glyphs = glyphs;

    public GlyphCache Glyphs { get; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Number of textures on the GPU.</summary>
    public int UploadedTextureCount => _textures.Count;

    /// <summary>Writes the next finished frame as a PNG to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Raised after a requested screenshot was written (true) or failed (false).</summary>
    public event Action<string, bool>? ScreenshotWritten;

    public void BeginFrame()
    {
        Screen.SetSize(Width, Height);
        Glyphs.BeginFrame();
        Raylib.BeginDrawing();
        _clips.Clear();
        StartRecording();
    }

    public void EndFrame()
    {
        bool draw = !DrawsOnlyScreenshots || _screenshotPath != null;
        PresentRecording(draw);
        if (_screenshotPath != null) WriteScreenshot(_screenshotPath);
        if (draw) Raylib.EndDrawing();
        else EndUndrawnFrame();
    }

    private void WriteScreenshot(string path)
    {
        _screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogStream.Error($"Screenshot could not be written: {path}: {e.Message}");
            ScreenshotWritten?.Invoke(path, false);
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        string? problem = null;
        try
        {
            unsafe
            {
                if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
                PngEncoder.Write(file, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height,
                    System.IO.Compression.CompressionLevel.Fastest);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        if (problem == null) LogStream.Info($"Screenshot written: {path}");
        else LogStream.Error($"Screenshot could not be written: {path}: {problem}");
        ScreenshotWritten?.Invoke(path, problem == null);
    }

    public void Clear(Color color) => Submit(new FrameCommand { Op = FrameOp.Clear, Color = color });

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint, SpriteFlip flip = SpriteFlip.None) =>
        Submit(new FrameCommand
        {
            Op = FrameOp.Sprite, Texture = sprite.Texture, Version = sprite.Texture.Version, Source = sprite.Region,
            P0 = position, P1 = size, P2 = sprite.Pivot, F0 = rotation, Color = tint, Flip = flip,
        });

    public void DrawSpriteSliced(Sprite sprite, Rect dest, Color tint, float borderScale = 1f) =>
        Submit(new FrameCommand
        {
            Op = FrameOp.SpriteSliced, Texture = sprite.Texture, Version = sprite.Texture.Version, Source = sprite.Region,
            Border = sprite.Border, Rect = dest, Color = tint, F0 = borderScale,
        });

    private void ExecuteSprite(in FrameCommand c)
    {
        var tex = Upload(c.Texture!);
        var r = c.Source;
        var size = c.P1;
        var src = new Rectangle(r.X, r.Y, (c.Flip & SpriteFlip.X) != 0 ? -r.Width : r.Width, (c.Flip & SpriteFlip.Y) != 0 ? -r.Height : r.Height);
        var origin = new Vector2(c.P2.X * size.X, (1 - c.P2.Y) * size.Y);
        Raylib.DrawTexturePro(tex, src, new Rectangle(c.P0.X, c.P0.Y, size.X, size.Y), origin, c.F0, ToRl(c.Color));
    }

    private void ExecuteSpriteSliced(in FrameCommand c)
    {
        var tex = Upload(c.Texture!);
        var r = c.Source;
        var b = c.Border; // left, bottom, right, top
        var dest = c.Rect;
        if (b == Vector4.Zero)
        {
            Raylib.DrawTexturePro(tex, new Rectangle(r.X, r.Y, r.Width, r.Height), new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0, ToRl(c.Color));
            return;
        }
        // Scaled borders, shrunk together when the destination is smaller than both borders.
        float borderScale = c.F0;
        float l = b.X * borderScale, rt = b.Z * borderScale, t = b.W * borderScale, bt = b.Y * borderScale;
        float kx = l + rt > dest.Width ? dest.Width / (l + rt) : 1, ky = t + bt > dest.Height ? dest.Height / (t + bt) : 1;
        l *= kx; rt *= kx; t *= ky; bt *= ky;
        Span<float> sx = stackalloc float[] { r.X, r.X + b.X, r.XMax - b.Z, r.XMax };
        Span<float> sy = stackalloc float[] { r.Y, r.Y + b.W, r.YMax - b.Y, r.YMax };
        Span<float> dx = stackalloc float[] { dest.X, dest.X + l, dest.XMax - rt, dest.XMax };
        Span<float> dy = stackalloc float[] { dest.Y, dest.Y + t, dest.YMax - bt, dest.YMax };
        var col = ToRl(c.Color);
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float sw = sx[i + 1] - sx[i], sh = sy[j + 1] - sy[j], dw = dx[i + 1] - dx[i], dh = dy[j + 1] - dy[j];
                if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) continue;
                Raylib.DrawTexturePro(tex, new Rectangle(sx[i], sy[j], sw, sh), new Rectangle(dx[i], dy[j], dw, dh), Vector2.Zero, 0, col);
            }
    }

    private unsafe Texture2D Upload(Texture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.version == texture.Version) return entry.gpu;
            if (!texture.Smooth)
            {
                var updated = entry.gpu;
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(updated, p);
                _textures[texture] = (updated, texture.Version);
                return updated;
            }
            // A smooth texture has all its levels made again.
            Raylib.UnloadTexture(entry.gpu);
        }
        var gpu = Load(texture);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    private static unsafe Texture2D Load(Texture texture)
    {
        // Mipmaps keep sprites drawn well below their pixel size from shimmering. They are made here rather
        // than by the driver: a software GL takes about a tenth of a second for each texture.
        // The levels go into a borrowed buffer: the driver keeps its own copy, and one made anew for each upload is
        // a third more than the picture itself left on the large-object heap.
        int levels = 1;
        byte[]? chain = null;
        if (texture.Smooth)
        {
            chain = ArrayPool<byte>.Shared.Rent(MipChain.Size(texture.Width, texture.Height, out levels));
            MipChain.Build(texture.Pixels, texture.Width, texture.Height, chain);
        }
        Texture2D gpu;
        try
        {
            fixed (byte* p = chain ?? texture.Pixels)
            {
                var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        finally
        {
            if (chain != null) ArrayPool<byte>.Shared.Return(chain);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        return gpu;
    }

    /// <summary>Frees the GPU copy of a texture that will not be drawn again.</summary>
    public void Forget(Texture texture)
    {
        if (_textures.Remove(texture, out var entry)) Raylib.UnloadTexture(entry.gpu);
        _opacity.Remove(texture);
    }

    internal static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        ForgetFrame();
        ForgetLayeredTexts();
        ForgetGroups();
        foreach (var (gpu, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        _textures.Clear();
        Glyphs.Dispose();
    }
}
