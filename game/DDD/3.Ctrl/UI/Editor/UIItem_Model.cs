/*
 * Fills one shop row from a UIVo_Model and hands that same object back when the player buys.
 * SetData stores the model and refreshes the row; OnClickBuy passes the stored model to actionBuy,
 * so a click before the first SetData does nothing.
 */
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>A module row of the shop: icon, name, description, stock, the mana it occupies and a locked look when none is left.</summary>
public partial class UIItem_Model : ListItem<UIVo_Model>
{
    public const string NoStockText = "无库存";

    public Image imgIcon = null!;
    public Image imgBG = null!;
    public Label txtName = null!;
    public Label txtDesc = null!;
    public Label txtHasCount = null!;
    public Label txtPrice = null!;
    public Button btn = null!;
    public SceneObject lockView = null!;
    public SceneObject unlockView = null!;
    public Action<UIVo_Model>? actionBuy;

    public override void SetData(UIVo_Model d)
    {
        model = d;
        imgIcon.Sprite = ResImgLoadHelper.GetIcon(d.iconResPath);
        txtName.Text = d.name;
        txtDesc.Text = d.desc;
        // A negative stock counts as zero: hasCount -2 shows 0, the no-stock text and the locked
        // look.
        var count = Math.Max(0, d.hasCount);
        txtHasCount.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtPrice.Text = GetPriceText(d.price, count);
        SceneObject.SetActive(d.isShow);
        ShowLockView(count > 0);
        GetComponent<GuideTigger>()?.Try2Tigger(d.id);
    }

    /// <summary>
    /// Only a count of exactly 0 gives NoStockText, so callers clamp negative counts first, as
    /// SetData does.
    /// </summary>
    public static string GetPriceText(int price, int count) =>
        count != 0 ? "占用<color=green>" + price + "</color>魔力" : NoStockText;

    public void ShowLockView(bool isUnlock)
    {
        unlockView.SetActive(isUnlock);
        lockView.SetActive(!isUnlock);
        imgBG.Sprite = ResImgLoadHelper.GetModelBG(isUnlock);
    }

    public void OnClickBuy()
    {
        if (model != null) actionBuy?.Invoke(model);
    }
}
