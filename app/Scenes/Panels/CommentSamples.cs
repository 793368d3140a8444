using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>A few comments sliding across the main menu.</summary>
public sealed class CommentSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_BulletComments.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        var overlay = installer.uiCtrl!.GetComponentInChildren<UICtrl_BulletComments>(true)!;
        foreach (var text in new[] { "这条鱼好大！", "金币拿到手软", "快用加速模块", "船长威武" }) overlay.Send(text);
    }
}
