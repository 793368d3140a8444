using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI.Style;

namespace Game;

// The two cameras of the game scene: the sea map's, which the player drags, and the fishing field's, at rest
// over the field. The camera manager shows one at a time; both carry the main-camera tag, so whichever is on
// is the main camera.
public static partial class GameScene
{
    private static Camera NewCamera(string name, bool listener)
    {
        var o = new SceneObject(name) { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0, -10);
        var camera = o.AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Deep;
        if (listener) o.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>The field's camera: the sea map's view at its rest position, switched off until a run editor opens.</summary>
    private static Camera FieldCamera(Camera seaMap)
    {
        var camera = NewCamera("EditorAndWarCamera", false);
        camera.Transform.Position = seaMap.Transform.Position;
        camera.OrthographicSize = seaMap.OrthographicSize;
        camera.BackgroundColor = seaMap.BackgroundColor;
        camera.CullingMask = seaMap.CullingMask;
        camera.SceneObject.SetActive(false);
        return camera;
    }

    /// <summary>Left, right, bottom and top margins of the targets' spawn area in the field camera's view, in
    /// world units: the bottom one keeps them above the editor's and the run's bottom bar (the lowest 22 %), the
    /// top one below the ship's row, which they never swim into.</summary>
    public static readonly Vector4 SpawnMargins = new(0.5f, 0.5f, 5f, 9.6f - RongLuFieldLayout.TargetCeiling + 0.6f);

    private static void KeepSpawnsClearOfTheBars(RongLuGroupMgr fields)
    {
        fields.GetComponentInChildren<CreateFishMgr>(true)!.margins = SpawnMargins;
        fields.GetComponentInChildren<CreateTreasureMgr>(true)!.margins = SpawnMargins;
    }
}
