/*
 * Builds a gold counter under the UI root, registers its rectangle with UICtrl_ResFly as the
 * target for gold, and then requests the coins.
 */
using System.Numerics;
using Engine.UI;
using Game;
using TavrixFrameworkV3;

namespace App.Scenes;

/// <summary>Coins flying from the middle of the screen into a gold counter at the top.</summary>
public sealed class EffectSamples : PanelSample
{
    public override IReadOnlyList<string> Panels { get; } = new[] { UICtrl_ResFly.PanelName };

    public override void Open(string panel, GameInstaller installer)
    {
        var ui = (RectTransform)installer.uiCtrl!.Transform;
        var pill = UIResPill.Build(ui, "Res_Gold", "T/Item/Gold", "12680");
        var rt = pill.Root.RectTransform;
        // Both anchors sit on the parent's top left corner, so the offset means 200 to the right
        // and 90 down.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(200, -90);
        var fly = ui.SceneObject.GetComponentInChildren<UICtrl_ResFly>(true)!;
        fly.AddTarget(ItemID.Gold, rt);
        MsgHelperFunc.Block_GetG(null, 20);
    }
}
