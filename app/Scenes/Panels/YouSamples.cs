using Game;

namespace App.Scenes;

/// <summary>The two crew tabs, reached through the main menu.</summary>
public sealed class YouSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { "Tab_You", "Tab_SheZhang" };

    public override void Open(string panel, GameInstaller installer) =>
        MsgHelperFunc.MenuTo(panel.EndsWith("You", StringComparison.OrdinalIgnoreCase) ? TabType.PanelYou : TabType.PanelSheZhang, null);
}
