using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using TavrixFrameworkV3;

namespace Game;

/// <summary>
/// The HardCore treasure bag "Panel_TreasureBag": one cell per treasure held, cheapest first, then empty
/// cells up to the bag's capacity (none once the bag is full or the capacity is 0), and the bag's total value.
/// </summary>
public partial class UICtrl_TreasureBag : UIIniter
{
    public const string PanelName = "Panel_TreasureBag";

    [Inject] public TreasureSevice mTreasureSevice = null!;
    [Inject] public GlobalSerivce mGlobalSerivce = null!;

    public Label txtSellAllPrice = null!;
    public RectTransform gridContent = null!;
    public readonly List<UIItemCell> cells = new();
    public int emptyCount;

    public override void Show(bool isShow)
    {
        if (isShow) UIDialogFrame.ToFront(SceneObject);
        base.Show(isShow);
        if (!isShow || mTreasureSevice == null) return;
        ShowSonUI();
        txtSellAllPrice.Text = string.Format(UICtrll_HC_Return.SellAllFormat, mTreasureSevice.GetTotlePriceOnBag());
        Rebuild();
    }

    private void Rebuild()
    {
        foreach (var c in cells) SceneObject.Destroy(c.Root.SceneObject);
        cells.Clear();
        var bag = mTreasureSevice.GetTreasureBag();
        bag.Sort((a, b) => a.price.CompareTo(b.price));
        foreach (var t in bag)
            for (var i = 0; i < t.count; i++)
            {
                var cell = UIItemCell.Build(gridContent, "UIItem_Treasure", 170);
                cell.txtName.Text = t.name;
                cell.txtCount.Text = StringUtils.GetShortNumberCN(t.price, 1) + "G";
                cell.imgTypeIcon.Sprite = ResImgLoadHelper.GetItemIcon(t.itemId);
                cell.imgLvBG.Color = ColorConst.GetColorByLv(mGlobalSerivce.GetItemInfoTO(t.itemId).level);
                cells.Add(cell);
            }
        emptyCount = Math.Max(0, mTreasureSevice.GetTreasureBagCapacity() - cells.Count);
        for (var i = 0; i < emptyCount; i++)
        {
            var cell = UIItemCell.Build(gridContent, "Panel_Empty", 170);
            cell.imgLvBG.Color = UiPaletteFoam;
            cell.txtCount.Transform.Parent!.SceneObject.SetActive(false);
            cell.imgTypeIcon.SceneObject.SetActive(false);
            cells.Add(cell);
        }
    }
}
