using Raylib_cs;

namespace Engine.Graphics.Rendering;

/// <summary>
/// Textures drawn into (the kept frame, the textures of kept pictures, a camera's capture): a colour texture in a
/// framebuffer of its own, as raylib's LoadRenderTexture makes it but without the depth buffer that adds. Nothing
/// drawn in 2D tests depth, and a software GL fills a depth buffer of the texture's size when it is made, which
/// takes about as long as the colour texture itself (some 10 ms for one of 2048 x 2048).
/// </summary>
internal static class RenderTargets
{
    /// <summary>A texture of <paramref name="width"/> x <paramref name="height"/> to draw into; free it with Raylib.UnloadRenderTexture.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) throw new InvalidOperationException($"A {width} x {height} texture to draw into could not be made (no framebuffer).");
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            throw new InvalidOperationException($"A {width} x {height} texture to draw into could not be made (framebuffer incomplete).");
        }
        return target;
    }
}
