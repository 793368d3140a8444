using Engine.Scene;

namespace Game;

/// <summary>Shows one of the atom's looks; the elite and boss looks stay unless forced away.</summary>
public class AtomView : Component
{
    /// <summary>One view object per look, indexed by <see cref="AtomViewType"/>.</summary>
    public SceneObject?[] atomViews = Array.Empty<SceneObject?>();
    public AtomViewType type;

    public void SetVeiwType(AtomViewType newType, bool force)
    {
        if (!force && !CanChangeView(type)) return;
        type = newType;
        for (var i = 0; i < atomViews.Length; i++)
            atomViews[i]?.SetActive(i == (int)type);
    }

    public bool CanChangeView(AtomViewType t) => t is not (AtomViewType.EliteFishGet or AtomViewType.BossGet);
}
