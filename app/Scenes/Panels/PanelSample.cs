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
        foreach (var type in typeof(PanelSample).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(PanelSample).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null) continue;
            var sample = (PanelSample)Activator.CreateInstance(type)!;
            foreach (var p in sample.Panels)
                if (string.Equals(p, panel, StringComparison.OrdinalIgnoreCase)) return sample;
        }
        return null;
    }
}
