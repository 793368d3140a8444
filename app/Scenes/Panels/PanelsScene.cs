using Engine.Scene;
using Engine.Storage;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>
/// The game scene with one panel open over it, for looking at a screen: builds the scene from the composition
/// root, signs in, grants sample data and opens the panel named by --panel (by its address, or through the
/// <see cref="PanelSample"/> that knows how to fill it). It plays on a throwaway store, so its sample worlds
/// and resources never reach the player's saves; a preference file named on purpose (the PreferencesPath
/// setting) is used instead.
/// </summary>
public sealed class PanelsScene : AppScene
{
    public const string SceneName = "panels";

    /// <summary>The account the scene signs in with.</summary>
    public const string SampleUser = "panels-dev";

    public override string Name => SceneName;

    public override void Build(SceneContext context)
    {
        if (context.Settings.GetPath("PreferencesPath").Length == 0) UseThrowawayStore();
        var installer = GameScene.Build();
        var panel = context.Panel ?? "";
        if (panel.Length > 0 && PanelSample.Find(panel) == null && !Names(context).Contains(panel, StringComparer.OrdinalIgnoreCase))
        {
            context.StartError = $"Unknown panel '{panel}'. Panels: {string.Join(", ", Names(context))}";
            return;
        }
        var driver = new SceneObject("PanelsDriver").AddComponent<PanelsDriver>();
        driver.Installer = installer;
        driver.Panel = context.Panel ?? "";
    }

    /// <summary>Every name --panel takes: the samples' and those of the panels the game scene holds.</summary>
    public static List<string> Names(SceneContext context)
    {
        var names = new SortedSet<string>(PanelSample.AllPanels(), StringComparer.OrdinalIgnoreCase);
        foreach (var p in context.Host.World.FindAll<UIIniter>(true)) names.Add(p.GetUriName());
        return names.ToList();
    }

    private static void UseThrowawayStore()
    {
        Preferences.Store = new MemoryPreferenceStore();
        // A returning player's save: on a first start the main menu would open a world of its own before the
        // sample opens its screen.
        PlayerData.Load(SampleUser);
        PlayerData.Loaded.AddItem(ItemID.OldPlayer, 1);
        PlayerData.Loaded.Save();
    }
}
