using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace TavrixFrameworkV3;

/// <summary>Puts the canvas on its object in screen-space-camera mode with the camera tagged "UICamera".</summary>
public class CanvasCamera : Component
{
    public Camera? uiCam;
    public Canvas? canvas;
    public bool InUse = true;

    protected override void Awake() => Init();

    public void Init()
    {
        canvas ??= GetComponent<Canvas>();
        if (!InUse || canvas == null) return;
        uiCam = SceneObject.World.FindWithTag(Camera.UiCameraTag)?.GetComponent<Camera>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = uiCam;
        canvas.PixelPerfect = true;
        canvas.PlaneDistance = 0f;
    }
}
