using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The treasure handbook "Panel_TreasureHandBook", opened from its sea-map object: every treasure of the tables,
/// cheapest first, and the details of the one chosen. The list chooses its first row one frame after it shows.
/// </summary>
public partial class UICtrl_TreasureHandBook : UIIniter
{
    public const string PanelName = "Panel_TreasureHandBook";

    public UICtrl_TreasureList treasureListPanel = null!;
    public UICtrl_TreasureInfo infoPanel = null!;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow) return;
        // Shown many times, the handler must still be there once.
        treasureListPanel.onTreasureItemClick -= OnTreasureItemClick;
        treasureListPanel.onTreasureItemClick += OnTreasureItemClick;
        treasureListPanel.Show(true);
    }

    private void OnTreasureItemClick(UIItem_Treasure item, UIVO_Treasure vo)
    {
        if (vo.t != null) infoPanel.SetDataAndShow(vo.t);
    }
}
