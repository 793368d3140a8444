using Engine.Scene;

namespace Game;

/// <summary>
/// Finds a state's HUD: among every component of the type in the scene, inactive ones included, the first
/// whose type is exactly <typeparamref name="T"/>, so a HardCore subclass in the same scene is never taken.
/// </summary>
public static class UIHudFinder
{
    public static T? FindExact<T>(SceneObject? anchor) where T : class
    {
        var world = anchor?.World ?? World.Current;
        var all = world.FindAll<T>(true);
        for (var i = 0; i < all.Count; i++)
            if (all[i].GetType() == typeof(T)) return all[i];
        return null;
    }
}
