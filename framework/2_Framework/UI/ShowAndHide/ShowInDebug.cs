using Engine.Scene;

namespace TavrixFrameworkV3;

/// <summary>
/// Keeps its object only for a player who owns the <see cref="ItemID.Debug"/> item, or in development mode.
/// Once it has hidden itself it stays hidden until something shows it again.
/// </summary>
public class ShowInDebug : Component
{
    protected override void Update()
    {
        var save = PlayerData.curr;
        if (save == null) return;
        if (save.GetItem(ItemID.Debug) > 0) return;
        if (!Utils.isEditor()) SceneObject.SetActive(false);
    }
}
