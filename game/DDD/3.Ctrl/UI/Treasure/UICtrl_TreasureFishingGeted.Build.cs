/*
 * Builds the chest grid and hands its scroll view, content and row template to the list controller
 * placed on the same object.
 */
using System.Numerics;
using Engine.UI;

namespace Game;

public partial class UICtrl_TreasureFishingGeted
{
    /// <summary>The chest list: a scrolling grid of chests, four a row.</summary>
    public static UICtrl_TreasureFishingGeted Build(RectTransform parent, Vector2 size)
    {
        var grid = UIGridView.Build(parent, "TreasureFishingGeted", size, UIItem_TreasureLoot.Size, 4, new Vector2(16, 16));
        var ctrl = grid.SceneObject.AddComponent<UICtrl_TreasureFishingGeted>();
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        // Needs the grid first, because the template is made with the grid's content as its
        // parent.
        ctrl.ItemObjTemplate = UIItem_TreasureLoot.Template(grid.Content!);
        return ctrl;
    }
}
