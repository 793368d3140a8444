using Engine.Scene;

namespace Game;

/// <summary>A set of ground looks below a block, one shown at a time by its index.</summary>
public sealed class GroundGroup : Component
{
    public GroundModel[] models = Array.Empty<GroundModel>();

    /// <summary>Hides every model and shows the one at index <paramref name="type"/>.</summary>
    public GroundModel ShowByType(int type)
    {
        for (var i = 0; i < models.Length; i++) models[i].SceneObject.SetActive(false);
        var shown = models[type];
        shown.SceneObject.SetActive(true);
        return shown;
    }
}
