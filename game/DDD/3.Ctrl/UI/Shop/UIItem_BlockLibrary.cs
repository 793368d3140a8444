/*
 * Displays one module for sale on the shared shop row, with a badge for the number held. Template
 * registers and instantiates the row, Build maps the shared parts to this component's fields, and
 * SetData fills them for a module. The row's button goes to the inherited OnClick, and a hint is
 * attached that points new players to the price.
 */
using System.Globalization;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A block-shop row: the module's icon, name, description, how many the world holds and its price in hearts.</summary>
public class UIItem_BlockLibrary : ListItem<UIVo_Model>
{
    public Image imgIcon = null!;
    public Engine.UI.Graphic? imgLevelBG;
    public Label txtName = null!;
    public Label txtDesc = null!;
    public Label? txtHasCount;
    public Label txtPrice = null!;
    public Label? txtHas;
    public SceneObject? panel_buy;
    public SceneObject? panel_has;
    public Action<UIVo_Model>? actionBuy;

    /// <summary>
    /// Can be called again for another module, since it rewrites the texts, icon and visibility.
    /// Parts that may be null are skipped.
    /// </summary>
    public override void SetData(UIVo_Model d)
    {
        model = d;
        imgIcon.Sprite = ResImgLoadHelper.GetIcon(d.iconResPath);
        if (imgLevelBG != null) imgLevelBG.Color = ColorConst.GetColorByLv(d.itemLevel);
        txtName.Text = d.name;
        txtDesc.Text = d.desc;
        // The same number goes to both count labels, whichever of them exist; 0 is written too,
        // not hidden.
        var has = d.hasCount.ToString(CultureInfo.InvariantCulture);
        if (txtHasCount != null) txtHasCount.Text = has;
        if (txtHas != null) txtHas.Text = has;
        txtPrice.Text = d.price.ToString(CultureInfo.InvariantCulture) + "钻";
        // A module with isShow false switches the whole row object off, not just its contents.
        SceneObject.SetActive(d.isShow);
        // A row without this component simply gives no hint; otherwise the module id is passed on
        // for it to judge.
        GetComponent<GuideTigger>()?.Try2Tigger(d.id);
    }

    /// <summary>
    /// Does nothing unless a model has been set and actionBuy has a handler.
    /// </summary>
    public void OnClickBuy()
    {
        if (model != null) actionBuy?.Invoke(model);
    }

    public const string TemplatePath = "UI/Shop/UIItem_BlockLibrary";

    public static UIItem_BlockLibrary Template(Transform parent)
    {
        Templates.Register(TemplatePath, p => Build(p!).SceneObject);
        return Templates.Instantiate(TemplatePath, parent).GetComponent<UIItem_BlockLibrary>()!;
    }

    public static UIItem_BlockLibrary Build(Transform parent)
    {
        var r = UIShopRow.Build(parent, "UIItem_BlockLibrary");
        var row = r.Root.SceneObject.AddComponent<UIItem_BlockLibrary>();
        row.txtName = r.txtName;
        row.txtDesc = r.txtDesc;
        row.txtPrice = r.txtPrice;
        row.imgIcon = r.imgIcon;
        row.imgLevelBG = r.imgLevelBG;
        // The pill serves as the buy panel, so hiding panel_buy would hide the price and its icon
        // as well.
        row.panel_buy = r.PricePill.SceneObject;
        // How many the world holds, in the tile's corner.
        var badge = Engine.UI.Style.UiKit.Badge("panel_has", r.imgLevelBG.RectTransform, "0", 58);
        var brt = badge.RectTransform;
        // Anchors the badge to the tile's top right corner, then shifts it 4 units inward on both
        // axes.
        brt.AnchorMin = brt.AnchorMax = System.Numerics.Vector2.One;
        brt.AnchoredPosition = new System.Numerics.Vector2(-4, -4);
        badge.Color = Engine.UI.Style.UiPalette.Sea;
        row.panel_has = badge.SceneObject;
        // If the badge has no "Text" child the field stays null, and SetData leaves the count out.
        row.txtHasCount = badge.Transform.FindDeep("Text")?.SceneObject.GetComponent<Label>();
        r.Button.OnClick.AddListener(row.OnClick);
        // The first shop visit of a save points at the price of the module every world starts with.
        var hint = UITapHereKit.Hint(r.Root, "点这里购买", new System.Numerics.Vector2(UIShopRow.Width / 2 - 182, 0), new System.Numerics.Vector2(58, -74), Evts.ItemGet);
        UITapHereKit.Trigger(r.Root.SceneObject, UIItem_Model.FirstModuleId, hint);
        return row;
    }
}
