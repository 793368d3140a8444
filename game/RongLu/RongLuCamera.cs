using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The camera the field is seen through: the camera manager's field camera, or the main camera
/// where the scene has no camera manager (the field demo, the tests).</summary>
public static class RongLuCamera
{
    public static Camera? Get() => CamerMgr.Instance?.editorAndWarCamera ?? CameraHolder.GetMainCamera();
}
