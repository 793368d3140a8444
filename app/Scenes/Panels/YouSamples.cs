using Game;

namespace App.Scenes;

/// <summary>The two crew tabs, reached through the main menu.</summary>
public sealed class YouSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { "Tab_You", "Tab_SheZhang", "Tab_Story" };

    public override void Open(string panel, GameInstaller installer)
    {
        if (panel.EndsWith("Story", StringComparison.OrdinalIgnoreCase))
        {
            // A few bottles opened: the first stories of the first chains.
            var stories = installer.Container.Resolve<StoryService>();
            var all = stories.GetAllHeroStorys();
            for (var i = 0; i < all.Count && i < 4; i++) stories.storyDomain.TakeStoryById(all[i].storyId);
            MsgHelperFunc.MenuTo(TabType.PanelStory, null);
            return;
        }
        MsgHelperFunc.MenuTo(panel.EndsWith("You", StringComparison.OrdinalIgnoreCase) ? TabType.PanelYou : TabType.PanelSheZhang, null);
    }
}
