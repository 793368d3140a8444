using Engine.Tweens;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>A few comments sliding across the main menu, one after another and again, as a level's playback sends them.</summary>
public sealed class CommentSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_BulletComments.PanelName };

    private static readonly string[] Texts = { "这条鱼好大！", "金币拿到手软", "快用加速模块", "船长威武" };

    /// <summary>Seconds between two comments: a comment has slid its whole width on before the next one comes.</summary>
    public const float Gap = 1f;

    public override void Open(string panel, GameInstaller installer)
    {
        var overlay = installer.uiCtrl!.GetComponentInChildren<UICtrl_BulletComments>(true)!;
        var next = 0;
        Action? send = null;
        send = () =>
        {
            overlay.Send(Texts[next++ % Texts.Length]);
            Tweens.DelayedCall(Gap, send!, false).SetTarget(overlay);
        };
        send();
    }
}
