using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A chest won in the run: its picture from the chest sheet, name and text, a lock while it is shut, the
/// magnifier that searches it, and, once opened, the price of what it held.
/// </summary>
public partial class UIItem_TreasureLoot : ListItem<UIVO_TreasureLoot>
{
    public const string LootSheet = "T/TreasureLoot/loot";
    public const string ClosedHint = "点击开启";
    public const string OpeningHint = "搜寻中…";

    public Label? txtName;
    public Label? txtDesc;
    public Label? txtPrice;
    public Image? imgIcon;
    public SceneObject? goSelect;
    public SceneObject? goLock;
    public Anim_Search? mAnim_Search;
    public TreasureLootStatus status;

    public override void SetData(UIVO_TreasureLoot d)
    {
        if (txtName != null) txtName.Text = d.name;
        if (txtDesc != null) txtDesc.Text = d.desc;
        if (imgIcon != null) imgIcon.Sprite = ResDB.LoadSpriteMultiple(LootSheet, d.prefabPath);
        SetStatus(TreasureLootStatus.Closed);
    }

    /// <summary>Moves the chest on, showing the lock while it is shut and the price of its treasure once opened.</summary>
    public void SetStatus(TreasureLootStatus s, TreasureTO? found = null)
    {
        status = s;
        goLock?.SetActive(s == TreasureLootStatus.Closed);
        if (txtPrice == null) return;
        txtPrice.Text = s switch
        {
            TreasureLootStatus.Closed => ClosedHint,
            TreasureLootStatus.Opening => OpeningHint,
            _ => found != null ? StringUtils.GetShortNumberCN(found.price, 1) + "G" : "",
        };
        if (imgIcon != null) imgIcon.Color = s == TreasureLootStatus.Opened ? new Color(1, 1, 1, 0.55f) : Color.White;
    }

    public void Select(bool isSelect) => goSelect?.SetActive(isSelect);
}
