/*
 * Displays one pirate-shop offer on the shared shop row. Template registers and instantiates it,
 * Build links the row's parts to the fields and its button to the inherited OnClick, and SetData
 * writes the offer into them.
 */
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A pirate-shop row: icon on a quality tile, name, description and price in hearts.</summary>
public class UIItem_Priate : ListItem<UIVo_Priate>
{
    public Label txtName = null!;
    public Label txtDesc = null!;
    public Label txtPrice = null!;
    public Image imgIcon = null!;
    public Engine.UI.Graphic imgLevelBG = null!;

    public override void SetData(UIVo_Priate d)
    {
        txtName.Text = d.name;
        txtDesc.Text = d.desc;
        // The bare number is enough because the pill already carries the heart icon.
        txtPrice.Text = d.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        imgIcon.Sprite = ResImgLoadHelper.GetItemIcon(d.itemId);
        // UICtrl_Priate passes level 0 when its item lookup throws, so such an offer gets the
        // level 0 colour.
        imgLevelBG.Color = ColorConst.GetColorByLv(d.level);
    }

    public const string TemplatePath = "UI/Shop/UIItem_Priate";

    public static UIItem_Priate Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_Priate>()!;
    }

    public static UIItem_Priate Build(Transform parent)
    {
        // No icon is passed, so the price pill keeps the default heart.
        var r = UIShopRow.Build(parent, "UIItem_Priate");
        var row = r.Root.SceneObject.AddComponent<UIItem_Priate>();
        row.txtName = r.txtName;
        row.txtDesc = r.txtDesc;
        row.txtPrice = r.txtPrice;
        row.imgIcon = r.imgIcon;
        row.imgLevelBG = r.imgLevelBG;
        r.Button.OnClick.AddListener(row.OnClick);
        return row;
    }
}
