using Engine.Scene;

namespace Game;

/// <summary>A scene component holding two lists of scene objects: those to hide and those to show.</summary>
public class PanelHolder : Component
{
    public List<SceneObject?> UIToHide = new();
    public List<SceneObject?> UIToShow = new();
}
