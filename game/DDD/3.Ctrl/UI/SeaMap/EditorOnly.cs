using Engine.Scene;
using TavrixFrameworkV3;

namespace Game;

/// <summary>Keeps its object active only in development mode.</summary>
public class EditorOnly : Component
{
    protected override void Start() => SceneObject.SetActive(Utils.isEditor());
}
