using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// Puts the platform into the scene. The one adapter of this build: the editor stub in development mode,
/// the device adapter (with the desktop stand-ins for its SDKs) otherwise; never both, so a login or a
/// reward is never answered twice.
/// </summary>
public static class VPlatformInstaller
{
    public const string ObjectName = "VPlatform";

    /// <summary>The adapter alone, on a new object under <paramref name="parent"/>.</summary>
    public static IVPBase Install(Transform? parent = null)
    {
        var obj = new SceneObject(ObjectName, parent);
        return AddAdapter(obj);
    }

    /// <summary>
    /// The adapter with the platform services the login state and the screens use: the gift-code client,
    /// the analytics manager, the host-message forwarder and the public messages. The bus must exist by the
    /// time the object starts.
    /// </summary>
    public static IVPBase InstallAll(Transform? parent = null)
    {
        var obj = new SceneObject(ObjectName, parent);
        var adapter = AddAdapter(obj);
        obj.AddComponent<StoreGiftHelper>();
        obj.AddComponent<AnalysisMgr>();
        obj.AddComponent<CommonPlatInterfaceMgr>();
        obj.AddComponent<PublicMsgHelper>();
        return adapter;
    }

    private static IVPBase AddAdapter(SceneObject obj) =>
        Utils.isEditor() ? obj.AddComponent<VP_EditorStub>() : obj.AddComponent<VP_Store_Mediation>();
}
