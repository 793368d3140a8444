using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// A treasure of a treasure list: the held view ("Panel_Had": icon on a frame coloured by level, "{lv}级{subLv}星",
/// short price, name) or the empty bag slot ("Panel_Empty").
/// </summary>
public partial class UIItem_Treasure : ListItem<UIVO_Treasure>
{
    public const string PZFormat = "{0}级{1}星";

    public Label? txtName;
    public Label? txtDesc;
    public Label? txtDescPZ;
    public Label? txtPrice;
    public Image? imgIcon;
    public Shape? imgLevelBG;
    public SceneObject? goSelect;
    public SceneObject? goLock;
    public SceneObject? Panel_Empty;
    public SceneObject? Panel_Had;

    public override void SetData(UIVO_Treasure d)
    {
        Panel_Empty?.SetActive(d.isEmpty);
        Panel_Had?.SetActive(!d.isEmpty);
        if (d.isEmpty) return;
        if (txtName != null) txtName.Text = d.name;
        if (txtDesc != null) txtDesc.Text = d.desc;
        if (txtPrice != null) txtPrice.Text = StringUtils.GetShortNumberCN(d.price, 1) + "G";
        if (txtDescPZ != null) txtDescPZ.Text = string.Format(PZFormat, d.lv, d.subLv);
        if (imgIcon != null) imgIcon.Sprite = ResDB.Load<Sprite>(d.prefabPath);
        if (imgLevelBG != null) imgLevelBG.Color = ColorConst.GetColorByLv(d.level);
    }

    public void Select(bool isSelect) => goSelect?.SetActive(isSelect);
}
