/*
 * Plays a fixed text through the banner's shared Instance, and does nothing when that Instance is
 * null.
 */
using Game;
using Tips;

namespace App.Scenes;

/// <summary>A banner sliding over the main menu.</summary>
public sealed class BannerSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtlr_BigTipes.PanelName };

    public override void Open(string panel, GameInstaller installer) => UICtlr_BigTipes.Instance?.bigTipes.PlayAinm("全部清空,进入Happy时间!", "");
}
