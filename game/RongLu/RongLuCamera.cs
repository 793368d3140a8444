using Engine.Rendering;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The camera the field is seen through: the one camera that gives the screen rectangle and the pointer's world point.</summary>
public static class RongLuCamera
{
    public static Camera? Get() => CameraHolder.GetMainCamera();
}
