using System.Reflection;
using Engine.Scene;

namespace App.Scenes;

/// <summary>Finds every <see cref="AppScene"/> of the app and registers it with the world's scene manager.</summary>
public static class SceneRegistry
{
    public const string DefaultScene = Game.UICtrl_Welcome.SceneName;

    /// <summary>All app scenes by name, in name order.</summary>
    public static SortedDictionary<string, AppScene> Discover()
    {
        var scenes = new SortedDictionary<string, AppScene>(StringComparer.Ordinal);
        foreach (var type in typeof(AppScene).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(AppScene).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            var scene = (AppScene)Activator.CreateInstance(type)!;
            if (!scenes.TryAdd(scene.Name, scene))
                throw new InvalidOperationException($"Two scenes are named '{scene.Name}': {scenes[scene.Name].GetType().Name} and {type.Name}.");
        }
        return scenes;
    }

    /// <summary>Registers every scene with <paramref name="manager"/>; returns their names.</summary>
    public static IReadOnlyCollection<string> RegisterAll(SceneManager manager, SceneContext context)
    {
        var scenes = Discover();
        foreach (var (name, scene) in scenes) manager.Register(name, _ => scene.Build(context));
        return scenes.Keys;
    }
}
