using System.Reflection;
using Game;

namespace App.Scenes;

/// <summary>
/// Knows how to open some panels with believable content for the "panels" scene (a reward pop-up needs its
/// items, a dialog its texts). Every non-abstract subclass in this assembly is found by reflection; a panel no
/// sample claims is opened by its address.
/// </summary>
public abstract class PanelSample
{
    /// <summary>The panel names this sample opens.</summary>
    public abstract IReadOnlyList<string> Panels { get; }

    /// <summary>Opens <paramref name="panel"/> once the game has reached the main menu with sample data.</summary>
    public abstract void Open(string panel, GameInstaller installer);

    /// <summary>The sample for <paramref name="panel"/> (names compared ignoring case), or none.</summary>
    public static PanelSample? Find(string panel)
    {
        foreach (var sample in All())
            foreach (var p in sample.Panels)
                if (string.Equals(p, panel, StringComparison.OrdinalIgnoreCase)) return sample;
        return null;
    }

    /// <summary>Every panel name some sample opens.</summary>
    public static IEnumerable<string> AllPanels() => All().SelectMany(s => s.Panels);

    private static IEnumerable<PanelSample> All()
    {
        foreach (var type in typeof(PanelSample).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(PanelSample).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            yield return (PanelSample)Activator.CreateInstance(type)!;
        }
    }
}
