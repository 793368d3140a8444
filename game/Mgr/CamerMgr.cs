/*
 * Keeps one of two cameras active according to the chosen mode. The component publishes itself as
 * the static instance when it wakes, and the registered callback clears that reference. Either
 * camera may be unset, in which case its switch is skipped.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Game;

/// <summary>Switches between the sea-map camera and the fishing field's camera.</summary>
public sealed class CamerMgr : Component
{
    public static CamerMgr? Instance;

    /// <summary>The CamerMgr; throws naming it when none is set.</summary>
    public static CamerMgr Current => Engine.ManagerFront.Require(Instance, "the game scene's camera manager sets it when it wakes");

    public Camera? seaMapCamera;
    public Camera? editorAndWarCamera;
    public CameraMode cameraMode;

    static CamerMgr() => Engine.Statics.Register(() => Instance = null);

    protected override void Awake() => Instance = this;

    /// <summary>
    /// The wanted camera goes on before the other goes off, so with both set there is no moment
    /// without an active one. An undefined mode throws and leaves both cameras as they were.
    /// </summary>
    public void SetMode(CameraMode mode)
    {
        cameraMode = mode;
        switch (mode)
        {
            case CameraMode.SeaMap:
                seaMapCamera?.SceneObject.SetActive(true);
                editorAndWarCamera?.SceneObject.SetActive(false);
                break;
            case CameraMode.EditorAndWar:
                editorAndWarCamera?.SceneObject.SetActive(true);
                seaMapCamera?.SceneObject.SetActive(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }
}
