using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Puts the one platform adapter of this build into the scene: the editor stub in development mode, the
/// device adapter (with the desktop stand-ins for its SDKs) otherwise. Never both, so a login or a reward is
/// never answered twice.
/// </summary>
public static class VPlatformInstaller
{
    public const string ObjectName = "VPlatform";

    public static IVPBase Install(Transform? parent = null)
    {
        var obj = new SceneObject(ObjectName, parent);
        return Utils.isEditor() ? obj.AddComponent<VP_EditorStub>() : obj.AddComponent<VP_Store_Mediation>();
    }
}
