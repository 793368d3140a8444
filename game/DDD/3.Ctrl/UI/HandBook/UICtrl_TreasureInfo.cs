using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>The details of one treasure beside the handbook's list: picture, name, story and what it sells for.</summary>
public partial class UICtrl_TreasureInfo : UIIniter
{
    public const string PriceDescFormat = "价格：{0}G";

    public Label? txtName;
    public Label? txtDesc;
    public Label? txtPrice;
    public Label? txtPriceDesc;
    public Image? imgIcon;

    /// <summary>Fills every field the panel has from <paramref name="t"/>, then shows the panel.</summary>
    public void SetDataAndShow(TreasureTO t)
    {
        var price = StringUtils.GetShortNumberCN(t.price, 1);
        if (txtName != null) txtName.Text = t.name;
        if (txtDesc != null) txtDesc.Text = t.desc;
        if (txtPrice != null) txtPrice.Text = price + "G";
        if (imgIcon != null)
        {
            imgIcon.Sprite = ResImgLoadHelper.GetIcon(t.prefabPath);
            imgIcon.Enabled = imgIcon.Sprite != null;
        }
        if (txtPriceDesc != null) txtPriceDesc.Text = string.Format(PriceDescFormat, price);
        Show(true);
    }
}
