/*
 * Stacks the details card over the treasure list in one dialog; Show later connects the two, so a
 * row chosen in the list fills the card.
 */
using System.Numerics;
using Engine.UI;

namespace Game;

public partial class UICtrl_TreasureHandBook
{
    public const string TitleText = "宝物图鉴";
    private const float InfoHeight = 380;

    /// <summary>The standard dialog: the chosen treasure's card on top, the grid of every treasure below it.</summary>
    public static UICtrl_TreasureHandBook Build(RectTransform parent)
    {
        var f = UIDialogFrame.Build(parent, PanelName, new Vector2(1000, 1700), TitleText);
        var ctrl = f.Root.SceneObject.AddComponent<UICtrl_TreasureHandBook>();
        ctrl.hideOnInit = true;
        // The 1000 repeats the dialog width given above, so change both together; the card comes
        // out 904 wide.
        var width = 1000 - 96;
        ctrl.infoPanel = UICtrl_TreasureInfo.Build(f.Body, new Vector2(width, InfoHeight));
        UIHudKit.At((RectTransform)ctrl.infoPanel.Transform, 0.5f, 1, 0, 0);
        // The list starts 404 below the top, which is the card's 380 plus a gap of 24.
        ctrl.treasureListPanel = UICtrl_TreasureList.Build(f.Body, "treasureListPanel", Vector2.Zero, 5, TreasureMode.HandBook);
        ((RectTransform)ctrl.treasureListPanel.Transform).Stretch(0, 0, 0, InfoHeight + 24);
        f.Close!.OnClick.AddListener(ctrl.OnClick_Close);
        return ctrl;
    }
}
