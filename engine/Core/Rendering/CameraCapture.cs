namespace Engine.Rendering;

/// <summary>The off-screen capture of the running host; null where nothing can render (headless without one).</summary>
public static class CameraCapture
{
    static CameraCapture() => Statics.Register(() => Current = null);

    public static ICameraCapture? Current { get; set; }
}
