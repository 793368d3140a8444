/*
 * Shows a gem of the bag by reusing the shop row layout. Build takes the parts of a UIShopRow,
 * renames some nodes, and puts the gem's level where a shop shows its price. SetData fills those
 * parts from the model, while the equipped frame is controlled separately through Select.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Engine.UI.Style;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A gem of the bag: icon on its quality colour, name, level and bonus text; a gold frame marks the equipped one.</summary>
public class UIItem_EiqBag : ListItem<UIVo_EiqItem>
{
    public Image imgIcon = null!;
    public Engine.UI.Graphic imgBG = null!;
    public Label? txtName;
    public Label txtLevel = null!;
    public Label? txtDescription;
    public SceneObject? select;

    /// <summary>
    /// Leaves the select frame as it was, so a row given another gem also needs a Select call. Name
    /// and description are skipped when their labels are null.
    /// </summary>
    public override void SetData(UIVo_EiqItem d)
    {
        model = d;
        imgIcon.Sprite = ResImgLoadHelper.GetEquipmentIcon(d.itemId);
        imgBG.Color = ColorConst.GetColorByLv(d.itemLevel);
        if (txtName != null) txtName.Text = d.name;
        txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0}", d.lv);
        if (txtDescription != null) txtDescription.Text = d.desc;
    }

    public void Select(bool isSelect) => select?.SetActive(isSelect);

    public void SetInteractableState(bool interactable) { }

    public void TryPlayEquipAnim() { }

    public const string TemplatePath = "UI/Ship/UIItem_EiqBag";

    public static UIItem_EiqBag Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_EiqBag>()!;
    }

    public static UIItem_EiqBag Build(Transform parent)
    {
        // The third argument replaces the row's default heart icon in the pill.
        var r = UIShopRow.Build(parent, "UIItem_EiqBag", "T/Item/HaiYangZhiXin");
        var row = r.Root.SceneObject.AddComponent<UIItem_EiqBag>();
        row.imgIcon = r.imgIcon;
        row.imgBG = r.imgLevelBG;
        // The node name follows the field it now fills; a lookup by the shop row's old name would
        // no longer find it.
        r.imgLevelBG.SceneObject.Name = "imgBG";
        row.txtName = r.txtName;
        row.txtDescription = r.txtDesc;
        r.txtDesc.SceneObject.Name = "txtDescription";
        row.txtLevel = r.txtPrice;
        r.txtPrice.SceneObject.Name = "txtLevel";
        // Sky and sea replace the gold that UIShopRow gives its price pill, setting the level
        // apart from a price.
        r.PricePill.Color = UiPalette.Sky;
        r.PricePill.BorderColor = UiPalette.Sea;
        r.txtPrice.OutlineColor = UiPalette.Sea;
        var mark = UISelectMark.Build(r.Root, "select", 30, 7);
        row.select = mark.SceneObject;
        r.Button.OnClick.AddListener(row.OnClick);
        return row;
    }
}
