using System.Numerics;
using Engine.UI;

namespace Game;

public partial class UICtrl_TreasureList
{
    /// <summary>
    /// A treasure list named <paramref name="name"/>: a scrolling grid of <paramref name="columns"/> treasure cells a
    /// row, sized <paramref name="size"/> (zero stretches it over <paramref name="parent"/>).
    /// </summary>
    public static UICtrl_TreasureList Build(RectTransform parent, string name, Vector2 size, int columns, TreasureMode mode = TreasureMode.Had)
    {
        var grid = UIGridView.Build(parent, name, size, UIItem_Treasure.Size, columns, new Vector2(8, 14));
        if (size == Vector2.Zero) ((RectTransform)grid.Transform).Stretch();
        var ctrl = grid.SceneObject.AddComponent<UICtrl_TreasureList>();
        ctrl.mode = mode;
        ctrl.scrollRect = grid;
        ctrl.rectContent = grid.Content;
        ctrl.ItemObjTemplate = UIItem_Treasure.Template(grid.Content!);
        return ctrl;
    }
}
