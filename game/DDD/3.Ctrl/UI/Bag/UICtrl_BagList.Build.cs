using System.Numerics;
using Engine.UI;

namespace Game;

public partial class UICtrl_BagList
{
    public const string ObjName = "UICtrl_BagList";
    public const int Columns = 4;
    public static readonly Vector2 Spacing = new(20, 24);

    /// <summary>
    /// The card list over <paramref name="parent"/>, four cards a row: sorted by rank then suit, each column holds
    /// one suit. It is a child panel, shown with the frame that holds it.
    /// </summary>
    public static UICtrl_BagList Build(RectTransform parent)
    {
        var grid = UIGridView.Build(parent, ObjName, Vector2.Zero, UIItem_Bag.Size, Columns, Spacing);
        ((RectTransform)grid.Transform).Stretch();
        var ctrl = grid.SceneObject.AddComponent<UICtrl_BagList>();
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        ctrl.ItemObjTemplate = UIItem_Bag.Template(grid.Content!);
        return ctrl;
    }
}
