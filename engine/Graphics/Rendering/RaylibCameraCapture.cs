using System.Runtime.InteropServices;
using Engine.Rendering;
using Engine.Scene;
using Raylib_cs;

namespace Engine.Graphics.Rendering;

/// <summary>
/// Draws a camera's view of the world into a raylib render texture (with a depth buffer) cleared to
/// transparent, and reads it back as RGBA rows from the top. The screen size is the texture's while it draws.
/// </summary>
public sealed class RaylibCameraCapture : ICameraCapture
{
    private readonly IRenderer _renderer;
    private readonly World _world;

    public RaylibCameraCapture(IRenderer renderer, World world)
    {
        _renderer = renderer;
        _world = world;
    }

    public unsafe byte[] Render(Engine.Rendering.Camera camera, int width, int height, bool withUi = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A capture needs a positive size.");
        var target = RenderTargets.Load(width, height);
        int sw = Screen.Width, sh = Screen.Height;
        var clears = camera.ClearsBackground;
        // Drawn at once into the capture's texture, even in the middle of a frame the window's renderer records.
        using var direct = _renderer is RaylibRenderer window ? window.DrawDirectly() : default;
        try
        {
            Screen.SetSize(width, height);
            camera.ClearsBackground = false;
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            new WorldDrawPass(_world, camera).Draw(_renderer);
            if (withUi) new Engine.UI.Drawing.UiDrawPass().Draw(_renderer);
            Raylib.EndTextureMode();
        }
        finally
        {
            camera.ClearsBackground = clears;
            Screen.SetSize(sw, sh);
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        try
        {
            Raylib.ImageFlipVertical(&image);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[width * height * 4];
            Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
