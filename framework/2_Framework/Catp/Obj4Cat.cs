using Engine.Rendering;
using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>Marks an object for the capture tools.</summary>
public class Obj4Cat : Component
{
    /// <summary>The first active camera below the object, taken when it wakes.</summary>
    public Camera? mainCamera;
    public int width = Screen.Width;
    public int height = Screen.Height;
    public SceneObject? en;
    public SceneObject? cn;

    // While the object wakes its children may not count as active yet, so their own flags decide.
    protected override void Awake()
    {
        var cams = GetComponentsInChildren<Camera>(true);
        for (var i = 0; i < cams.Count; i++)
            if (cams[i].Enabled && ActiveUpTo(cams[i].Transform)) { mainCamera = cams[i]; return; }
    }

    private bool ActiveUpTo(Transform t)
    {
        for (var p = t; p != null && p != Transform; p = p.Parent)
            if (!p.SceneObject.ActiveSelf) return false;
        return true;
    }
}
