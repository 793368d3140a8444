using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Cached main and UI cameras.</summary>
public static class CameraHolder
{
    public static Camera? MainCamera;
    public static Camera? UICamera;

    static CameraHolder() => Engine.Statics.Register(Clear);

    /// <summary>The cached main camera, looked up again when the cache is empty or its camera was destroyed.</summary>
    public static Camera? GetMainCamera()
    {
        if (MainCamera == null || MainCamera.IsDestroyed) MainCamera = Camera.Main;
        return MainCamera;
    }

    /// <summary>The camera of the scene object named "UICamera", cached.</summary>
    public static Camera? GetUICamera()
    {
        if (UICamera == null || UICamera.IsDestroyed) UICamera = World.Current.Find("UICamera")?.GetComponent<Camera>();
        return UICamera;
    }

    /// <summary>In-screen test with the cached main camera (no new lookup); with none cached everything is in screen.</summary>
    public static bool ChkInScreen(Transform t) => ChkInScreen(t, MainCamera);

    public static bool ChkInScreen(Transform t, Camera? camera)
    {
        if (camera == null) return true;
        var v = camera.WorldToViewportPoint(t.Position);
        return v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f && v.Z > 0f;
    }

    public static void Clear()
    {
        MainCamera = null;
        UICamera = null;
    }
}
