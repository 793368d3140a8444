using System.Reflection;
using Engine.Scene;

namespace App.Scenes;

/// <summary>Finds every <see cref="AppScene"/> of the app and registers it with the world's scene manager.</summary>
public static class SceneRegistry
{
    public const string DefaultScene = Game.UICtrl_Welcome.SceneName;

    /// <summary>All app scenes, in name order.</summary>
    public static List<AppScene> Discover()
    {
        // A plain map and a sort: a sorted map of scenes is a generic the runtime would compile at every start.
        var byName = new Dictionary<string, AppScene>(StringComparer.Ordinal);
        foreach (var type in SceneTypes())
        {
            var scene = (AppScene)Activator.CreateInstance(type)!;
            if (!byName.TryAdd(scene.Name, scene))
                throw new InvalidOperationException($"Two scenes are named '{scene.Name}': {byName[scene.Name].GetType().Name} and {type.Name}.");
        }
        var names = new string[byName.Count];
        byName.Keys.CopyTo(names, 0);
        Array.Sort(names, StringComparer.Ordinal);
        var scenes = new List<AppScene>(names.Length);
        foreach (var name in names) scenes.Add(byName[name]);
        return scenes;
    }

    /// <summary>The app's scene classes that can be made with nothing given, in the assembly's order.</summary>
    public static IEnumerable<Type> SceneTypes()
    {
        foreach (var type in typeof(AppScene).Assembly.GetTypes())
            if (!type.IsAbstract && typeof(AppScene).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
                yield return type;
    }

    /// <summary>Registers every scene with <paramref name="manager"/>; returns their names, in name order.</summary>
    public static IReadOnlyCollection<string> RegisterAll(SceneManager manager, SceneContext context)
    {
        var names = new List<string>();
        foreach (var scene in Discover())
        {
            manager.Register(scene.Name, _ => scene.Build(context));
            names.Add(scene.Name);
        }
        return names;
    }
}
